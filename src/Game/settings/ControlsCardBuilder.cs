/*
 * Lays out a dimmed full-screen panel with a title, a device line, two columns of empty labels and
 * a fixed hint, and hands them to a new ControlsCard. The texts stay empty until ControlsCard.Show
 * fills them from the current bindings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Settings;

/// <summary>Builds the card of controls onto the level's screen (hidden) and the "ControlsCard" object that shows it.</summary>
public static class ControlsCardBuilder
{
    /// <summary>
    /// Show drops actions past this count and blanks unused rows. The last row starts at 200 + 12 ×
    /// 38 = 656 and ends at 694, within the card's 820.
    /// </summary>
    const int Lines = 13;
    const float LinesTop = 200f, LineStep = 38f;
    static readonly Vector2 CardSize = new(1100f, 820f);

    public static ControlsCard Build(Transform screen)
    {
        // The component gets its own object, outside the panel, so its Update still runs while the
        // panel is hidden.
        var card = new GameObject(nameof(ControlsCard)).AddComponent<ControlsCard>();
        card.Screen = screen.GameObject;

        var panel = Fill(screen, "ControlsCardPanel");
        panel.AddComponent<Image>().Color = MenuPalette.Dim;
        var body = Panel(panel.Transform, "ControlsCardBody", Centre, Vector2.Zero, CardSize, MenuPalette.DeepGlass with { A = 1f }).Transform;
        card.Panel = panel;
        card.Title = Label(body, "ControlsCardTitle", "", 64, Top, new Vector2(0f, 30f), new Vector2(CardSize.X - 60f, 90f), colour: MenuPalette.Gold, bold: true);
        card.Device = Label(body, "ControlsCardDevice", "", 26, Top, new Vector2(0f, 125f), new Vector2(CardSize.X - 80f, 60f), colour: MenuPalette.SoftInk);
        card.Actions = new Text?[Lines];
        // Must be as long as Actions: Show indexes both with one counter bounded by
        // Actions.Length.
        card.Bindings = new Text?[Lines];
        for (int i = 0; i < Lines; i++)
        {
            float y = LinesTop + i * LineStep;
            card.Actions[i] = Label(body, "ControlsCardActions" + i, "", 30, TopLeft, new Vector2(90f, y), new Vector2(420f, LineStep), TextAnchor.MiddleLeft, bold: true);
            card.Bindings[i] = Label(body, "ControlsCardBindings" + i, "", 30, TopLeft, new Vector2(530f, y), new Vector2(500f, LineStep), TextAnchor.MiddleLeft, MenuPalette.Ink);
        }
        Label(body, "ControlsCardHint", "Press any key to go  ·  the help key shows this again  ·  rebind in SETTINGS", 26, Bottom, new Vector2(0f, -30f), new Vector2(CardSize.X - 60f, 50f), colour: MenuPalette.SoftInk);
        // An active panel would count as shown, and the next input would dismiss it.
        panel.SetActive(false);
        return card;
    }
}
