using App;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

var options = LaunchOptions.Parse(args, out string error);
if (options is null)
{
    Console.Error.WriteLine($"airport: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
if (options.Seed is int seed) GameRandom.Seed(seed);
Preferences.Store = new PreferenceStore(options.PrefsPath ?? PreferenceStore.DefaultPath());

var world = Game.GameWorld.Create();
world.Scenes.Add(DemoScene.Name, DemoScene.Build);
world.Scenes.Add(Engine.Desktop.AirfieldDemo.Name, Engine.Desktop.AirfieldDemo.Build);

int startScene = 0;
if (options.Scene is string sceneName && !world.Scenes.TryResolve(sceneName, out startScene))
{
    var names = Enumerable.Range(0, world.Scenes.Count).Select(i => $"{i} {world.Scenes.NameOf(i)}");
    Console.Error.WriteLine($"airport: no scene \"{sceneName}\"; the scenes are: {string.Join(", ", names)}");
    return 2;
}
SceneManager.LoadScene(startScene);

if (!options.Headless)
{
    // Prints how to run and returns 2 when there is no display to open a window on.
    return new Engine.Desktop.DesktopHost(world, Engine.Desktop.DesktopOptions.From(options)).Run();
}

var host = new HeadlessHost(world);
if (options.ScriptPath is string script)
    return new AutomationRunner(host, Console.Out).RunFile(script);
if (options.Frames is int frames)
{
    host.Run(frames);
    return 0;
}
while (!Application.QuitRequested) host.RunFrame();
return 0;
