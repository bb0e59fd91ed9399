using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Ui;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Settings;

/// <summary>
/// Builds the SETTINGS screen in the menu's look onto a canvas: a title, the BACK button, a tab a
/// page, the pages' rows (a label, the value and two step buttons) and, on the controls page, a
/// table of actions with their four binding cells, the prompt line, the gamepad line and "RESET TO
/// DEFAULTS". The screen starts hidden; <see cref="SettingsScreen.OpenSettings"/> shows it.
/// </summary>
public static class SettingsScreenBuilder
{
    const float RowsTop = 260f, RowStep = 70f, ControlsTop = 330f, CellStep = 52f;
    static readonly Vector2 TabSize = new(300f, 80f), StepSize = new(80f, 62f);

    public static SettingsScreen Build(Transform canvas, GameSettings settings)
    {
        var root = Fill(canvas, "SettingsScreen");
        // A layer of its own, so it keeps the menu's size over a level whose HUD the player made bigger or smaller.
        root.AddComponent<Canvas>().ScaleMode = CanvasScaleMode.Expand;
        var screen = root.AddComponent<SettingsScreen>();
        var s = root.Transform;
        // Opaque: the screen reads the same over the menu and over a paused level.
        Backdrop(s, "SettingsBackdrop", MenuPalette.DeepGlass with { A = 1f });
        var back = Button(s, nameof(SettingsScreen.CloseSettings), "BACK", TopLeft, new Vector2(40f, 30f), new Vector2(240f, 90f), MenuPalette.Quiet, 36,
            (screen, nameof(SettingsScreen.CloseSettings)));
        root.AddComponent<MenuFocus>().Back = back;

        Label(s, "SettingsTitle", "SETTINGS", 64, Top, new Vector2(0f, 30f), new Vector2(900f, 90f), bold: true);
        var tabs = new (string Method, string Caption)[]
        {
            (nameof(SettingsScreen.ShowAudio), "AUDIO"), (nameof(SettingsScreen.ShowControls), "CONTROLS"),
            (nameof(SettingsScreen.ShowGraphics), "GRAPHICS"), (nameof(SettingsScreen.ShowGameplay), "GAMEPLAY"),
        };
        screen.PageTabs = new Image?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
            screen.PageTabs[i] = Button(s, tabs[i].Method, tabs[i].Caption, Top, new Vector2((i - 1.5f) * (TabSize.X + 30f), 150f), TabSize, MenuPalette.Quiet, 34, (screen, tabs[i].Method)).GetComponent<Image>();

        screen.AudioPage = Page(s, "AudioPage", settings.Audio, RowsTop);
        screen.GraphicsPage = Page(s, "GraphicsPage", settings.Graphics, RowsTop);
        screen.GameplayPage = Page(s, "GameplayPage", settings.Gameplay, RowsTop);
        screen.GameplayPage.AddComponent<HudSizeNote>().Line = Label(screen.GameplayPage.Transform, "HudSizeLine", "", 28,
            Top, new Vector2(0f, RowsTop + settings.Gameplay.Count * RowStep + 10f), new Vector2(1200f, 50f), colour: MenuPalette.SoftInk);
        screen.ControlsPage = ControlsPage(s, screen, settings);
        screen.Prompt = Label(s, "SettingsPrompt", "", 30, Bottom, new Vector2(0f, -10f), new Vector2(1400f, 50f), colour: MenuPalette.Gold, bold: true);

        // As it opens: the audio page, and the driving part of the controls page.
        screen.ShowAudio();
        screen.ShowDriving();
        root.SetActive(false);
        return screen;
    }

    /// <summary>A page of setting rows, one under the other from the given height.</summary>
    static GameObject Page(Transform screen, string name, IReadOnlyList<Setting> rows, float top)
    {
        var page = Fill(screen, name);
        for (int i = 0; i < rows.Count; i++) Row(page.Transform, rows[i], top + i * RowStep);
        return page;
    }

    /// <summary>"Label ....  [&lt;]  value  [&gt;]", centred on the screen.</summary>
    static void Row(Transform page, Setting setting, float y)
    {
        string name = setting.Key[Setting.KeyPrefix.Length..];
        var line = Panel(page, name, Top, new Vector2(0f, y), new Vector2(1200f, 62f), MenuPalette.Glass, 20f);
        line.RaycastTarget = false;
        var row = line.GameObject.AddComponent<SettingRow>();
        row.Setting = setting;
        var l = line.Transform;
        Label(l, name + "Label", setting.Label, 32, Left, new Vector2(30f, 0f), new Vector2(600f, 60f), TextAnchor.MiddleLeft, bold: true);
        Button(l, name + "Down", "<", Right, new Vector2(-440f, 0f), StepSize, MenuPalette.Quiet, 36, (row, nameof(SettingRow.Down)));
        row.Value = Label(l, name + "Value", setting.Shown, 32, Right, new Vector2(-130f, 0f), new Vector2(300f, 60f), colour: MenuPalette.Gold, bold: true);
        Button(l, name + "Up", ">", Right, new Vector2(-20f, 0f), StepSize, MenuPalette.Quiet, 36, (row, nameof(SettingRow.Up)));
    }

    /// <summary>The controls page: its four parts behind a second row of tabs, the gamepad line and the reset button.</summary>
    static GameObject ControlsPage(Transform screen, SettingsScreen owner, GameSettings settings)
    {
        var page = Fill(screen, "ControlsPage");
        var p = page.Transform;
        var parts = new (string Method, string Caption)[]
        {
            (nameof(SettingsScreen.ShowDriving), "DRIVING"), (nameof(SettingsScreen.ShowFlying), "FLYING"),
            (nameof(SettingsScreen.ShowMenus), "PAUSE & MENUS"), (nameof(SettingsScreen.ShowFeel), "FEEL"),
        };
        owner.PartTabs = new Image?[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            owner.PartTabs[i] = Button(p, parts[i].Method, parts[i].Caption, Top, new Vector2((i - 1.5f) * 300f, 250f), new Vector2(280f, 64f), MenuPalette.Quiet, 28, (owner, parts[i].Method)).GetComponent<Image>();

        var cells = new List<BindingCell>();
        owner.DrivingPart = BindingTable(p, "DrivingPart", owner, cells, ActionGroup.Drive);
        owner.FlyingPart = BindingTable(p, "FlyingPart", owner, cells, ActionGroup.Fly);
        owner.MenuPart = BindingTable(p, "MenuPart", owner, cells, ActionGroup.Always, ActionGroup.Menu);
        owner.FeelPart = Page(p, "FeelPart", settings.Controls, ControlsTop);
        owner.Cells = cells.ToArray();

        owner.GamepadLine = Label(p, nameof(SettingsScreen.GamepadLine), "", 28, Bottom, new Vector2(-420f, -68f), new Vector2(900f, 50f), TextAnchor.MiddleLeft, MenuPalette.SoftInk);
        Button(p, nameof(SettingsScreen.ResetControls), "RESET TO DEFAULTS", Bottom, new Vector2(520f, -66f), new Vector2(440f, 56f), MenuPalette.Danger, 28,
            (owner, nameof(SettingsScreen.ResetControls)));
        return page;
    }

    /// <summary>The actions of the groups, a line each: the label and the key, second key, pad and second pad cells.</summary>
    static GameObject BindingTable(Transform page, string name, SettingsScreen owner, List<BindingCell> cells, params ActionGroup[] groups)
    {
        var part = Fill(page, name);
        var t = part.Transform;
        string[] headings = ["KEY", "SECOND KEY", "GAMEPAD", "SECOND PAD"];
        for (int c = 0; c < headings.Length; c++)
            Label(t, name + "Heading" + c, headings[c], 24, Top, new Vector2(CellX(c), ControlsTop), new Vector2(250f, 40f), colour: MenuPalette.SoftInk, bold: true);

        float y = ControlsTop + 44f;
        foreach (var action in ControlActions.All)
        {
            if (Array.IndexOf(groups, action.Group) < 0) continue;
            Label(t, action.Id + ".Label", action.Label, 28, Top, new Vector2(-560f, y), new Vector2(420f, 46f), TextAnchor.MiddleLeft, bold: true);
            var slots = new[] { BindingSlot.Key, BindingSlot.AltKey, BindingSlot.Pad, BindingSlot.AltPad };
            for (int c = 0; c < slots.Length; c++)
            {
                string cellName = action.Id + "." + slots[c];
                var button = Button(t, cellName, "", Top, new Vector2(CellX(c), y), new Vector2(250f, 46f), c < 2 ? MenuPalette.Quiet : MenuPalette.Locked, 26);
                var cell = button.GameObject.AddComponent<BindingCell>();
                cell.Action = action;
                cell.Slot = slots[c];
                cell.Screen = owner;
                cell.Label = Label(button.Transform, cellName + "Label", "", 26, Centre, new Vector2(0f, -2f), new Vector2(240f, 46f), bold: true);
                button.OnClick.Add(cell, nameof(BindingCell.Rebind));
                cells.Add(cell);
            }
            y += CellStep;
        }
        return part;
    }

    /// <summary>The middle of binding column c, from the screen's centre.</summary>
    static float CellX(int column) => -140f + column * 265f;
}
