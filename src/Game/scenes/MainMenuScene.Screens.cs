using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Flow;
using Game.Menu;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

// The menu's full screens (hold to start, the two loading screens) and its pop-ups.
public static partial class MainMenuScene
{
    static readonly Lazy<Sprite> VignetteSprite = new(() => Sprite.FromTexture(TextureFactory.VerticalGradient("MenuVignette", 4, 256,
        new GradientStop(0f, new Color(0.01f, 0.02f, 0.06f, 0.92f)), new GradientStop(0.35f, new Color(0.01f, 0.02f, 0.06f, 0.1f)),
        new GradientStop(0.7f, new Color(0.01f, 0.02f, 0.06f, 0.05f)), new GradientStop(1f, new Color(0.01f, 0.02f, 0.06f, 0.8f)))));

    static readonly Lazy<Sprite> NightSprite = new(() => Sprite.FromTexture(TextureFactory.VerticalGradient("MenuNight", 4, 256,
        new GradientStop(0f, new Color(0.02f, 0.03f, 0.08f)), new GradientStop(1f, new Color(0.07f, 0.14f, 0.28f)))));

    /// <summary>
    /// The title over the airport and a ring that drains while the player holds anywhere on the
    /// screen; the screen fades with it and opens the start-up loading screen when it is empty.
    /// </summary>
    static void HoldToStartScreen(MenuPanel screen, MenuPanel loading)
    {
        var s = screen.Transform;
        var hold = screen.GameObject.AddComponent<HoldToStart>();
        hold.start = screen.GameObject.AddComponent<CanvasGroup>();
        hold.LoadingScreen = loading.GameObject;
        var press = screen.GameObject.AddComponent<PointerEvents>();
        press.Down.Add(hold, nameof(HoldToStart.Down));
        press.Up.Add(hold, nameof(HoldToStart.UP));

        Backdrop(s, "HoldBackdrop", Color.White, VignetteSprite.Value);
        Label(s, "HoldTitle", "AIRPORT PLANES", 132, Top, new Vector2(0f, 110f), new Vector2(1600f, 170f), bold: true);
        Label(s, "HoldSubtitle", "WASH  ·  STUNT  ·  SIMULATOR", 40, Top, new Vector2(0f, 270f), new Vector2(1200f, 60f), colour: MenuPalette.Gold, bold: true);

        Picture(s, "HoldRingTrack", UiShapes.Ring(0.14f), Bottom, new Vector2(0f, -190f), new Vector2(230f), new Color(1f, 1f, 1f, 0.25f));
        var ring = Picture(s, nameof(HoldToStart.img), UiShapes.Ring(0.14f), Bottom, new Vector2(0f, -190f), new Vector2(230f), MenuPalette.Action);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        hold.img = ring;
        Picture(s, "HoldCore", UiShapes.Circle(), Bottom, new Vector2(0f, -222f), new Vector2(166f), new Color(0.03f, 0.06f, 0.12f, 0.85f));
        Picture(s, "HoldPlane", MenuIcons.Plane, Bottom, new Vector2(0f, -245f), new Vector2(120f), MenuPalette.Ink);

        var prompt = Box(s, "HoldPrompt", Bottom, new Vector2(0f, -80f), new Vector2(900f, 80f));
        prompt.AddComponent<CanvasGroup>();
        prompt.AddComponent<Animator>().Controller = MenuClips.Playing(MenuClips.Pulse(1.6f));
        Label(prompt.Transform, "HoldPromptLabel", "HOLD TO START", 48, Centre, Vector2.Zero, new Vector2(900f, 80f), bold: true);
    }

    /// <summary>The start-up loading screen: six seconds of a busy ring over the night sky, then the vehicle panel.</summary>
    static void StartUpLoadingScreen(MenuPanel screen, MenuPanel vehicles)
    {
        var s = screen.Transform;
        screen.GameObject.AddComponent<LoadingWait>().CarSelection = vehicles.GameObject;
        screen.GameObject.AddComponent<CanvasGroup>();
        // Started by the wait when it is over: the screen fades as the panel comes up.
        var fade = screen.GameObject.AddComponent<Animator>();
        fade.Controller = MenuClips.Playing(MenuClips.FadeOut(0.4f));
        fade.Enabled = false;

        Backdrop(s, "LoadingBackdrop", Color.White, NightSprite.Value);
        Label(s, "LoadingTitle", "AIRPORT PLANES", 110, Centre, new Vector2(0f, -170f), new Vector2(1600f, 150f), bold: true);
        var spinner = Picture(s, "LoadingSpinner", UiShapes.Ring(0.18f), Centre, new Vector2(0f, 60f), new Vector2(140f), MenuPalette.Action);
        spinner.Type = ImageType.Filled;
        spinner.FillMethod = FillMethod.Radial360;
        spinner.GameObject.AddComponent<Animator>().Controller = MenuClips.Playing(MenuClips.Sweep(1.2f));
        Label(s, "LoadingCaption", "GETTING YOUR PLANES READY", 36, Centre, new Vector2(0f, 180f), new Vector2(1200f, 60f), colour: MenuPalette.SoftInk, bold: true);
        Label(s, "LoadingTip", "Tip: finish levels to earn score, and spend it on bigger planes.", 30, Bottom, new Vector2(0f, -60f), new Vector2(1400f, 50f), colour: MenuPalette.SoftInk);
    }

    /// <summary>The level loading screen: the mode and level, a tip and the bar that loads the level's scene when full.</summary>
    static void LevelLoadingScreen(MenuPanel screen)
    {
        var s = screen.Transform;
        var loader = screen.GameObject.AddComponent<LoadingWait2>();
        Backdrop(s, "LevelLoadingBackdrop", Color.White, NightSprite.Value);
        var caption = screen.GameObject.AddComponent<ModeTitle>();
        caption.WithLevel = true;
        caption.Title = Label(s, "LevelLoadingTitle", "", 96, Centre, new Vector2(0f, -160f), new Vector2(1700f, 140f), bold: true);
        Picture(s, "LevelLoadingPlane", MenuIcons.Plane, Centre, new Vector2(0f, 10f), new Vector2(150f), MenuPalette.Action);
        loader.full = Bar(s, "full", Centre, new Vector2(-40f, 160f), new Vector2(1000f, 40f), MenuPalette.Action, 0f);
        // The number ends where the percent sign begins, whatever its count of digits.
        loader.percentage = Label(s, "percentage", "0", 44, Centre, new Vector2(530f, 156f), new Vector2(140f, 60f), TextAnchor.MiddleRight, bold: true);
        loader.sign = Label(s, "PercentSign", "%", 44, Centre, new Vector2(628f, 156f), new Vector2(56f, 60f), TextAnchor.MiddleLeft, bold: true).GameObject;
        Label(s, "LevelLoadingTip", "Tip: park with all four wheels inside the goal zone to finish a level.", 30, Bottom, new Vector2(0f, -60f), new Vector2(1400f, 50f), colour: MenuPalette.SoftInk);
    }

    /// <summary>A pop-up: a dim over everything, a card with an icon, a title and a message; it fades in whenever shown.</summary>
    static MenuPanel Popup(Transform canvas, string name, Sprite icon, Color accent, string title, string message)
    {
        var popup = Screen(canvas, name);
        var p = popup.Transform;
        popup.GameObject.AddComponent<CanvasGroup>();
        popup.GameObject.AddComponent<Animator>().Controller = MenuClips.Playing(MenuClips.FadeIn(0.25f));
        Backdrop(p, name + "Dim", MenuPalette.Dim);
        var card = Panel(p, name + "Card", Centre, Vector2.Zero, new Vector2(960f, 560f), MenuPalette.DeepGlass, 40f);
        var c = card.Transform;
        // The badge sits on the card's top edge, clear of the title under it.
        Picture(c, name + "Badge", UiShapes.Circle(), Top, new Vector2(0f, -84f), new Vector2(140f), accent);
        Picture(c, name + "Icon", icon, Top, new Vector2(0f, -66f), new Vector2(104f), MenuPalette.Ink);
        Label(c, name + "Title", title, 54, Top, new Vector2(0f, 116f), new Vector2(880f, 80f), bold: true);
        Label(c, name + "Message", message, 34, Top, new Vector2(0f, 200f), new Vector2(820f, 150f), colour: MenuPalette.SoftInk);
        return popup;
    }

    /// <summary>A button at the foot of a pop-up's card, offset sideways from the middle.</summary>
    static Button PopupButton(MenuPanel popup, string name, string label, Color colour, float x, params (Component Target, string Method)[] calls)
    {
        var card = popup.Transform.Find(popup.Name + "Card")!;
        return Button(card, name, label, Bottom, new Vector2(x, -50f), new Vector2(320f, 110f), colour, 44, calls);
    }
}
