using System.Globalization;
using Engine.Core;
using Engine.Desktop;

// A stand-in entry point until the game's own command line lands: opens the demo airfield in a
// window. Options: --width W --height H --fullscreen --screenshot FILE --frames N.
var options = new DesktopOptions();
for (int i = 0; i < args.Length; i++)
{
    string next = i + 1 < args.Length ? args[i + 1] : "";
    switch (args[i])
    {
        case "--width": options = options with { Width = int.Parse(next, CultureInfo.InvariantCulture) }; i++; break;
        case "--height": options = options with { Height = int.Parse(next, CultureInfo.InvariantCulture) }; i++; break;
        case "--fullscreen": options = options with { Fullscreen = true }; break;
        case "--screenshot": options = options with { ScreenshotPath = next }; i++; break;
        case "--frames": options = options with { ScreenshotFrames = int.Parse(next, CultureInfo.InvariantCulture) }; i++; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

var world = new World();
world.Scenes.Add("Demo", DemoScene.Build);
SceneManager.LoadScene(0);
return new DesktopHost(options).Run(world);
