/*
 * Parses the command line, starts a session, plays it headless or in a window, and exits with the
 * code the session settles on.
 */
using App;
using Engine.Desktop;
using Engine.Hosting;

var options = LaunchOptions.Parse(args, out string error);
if (options is { Help: true })
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (options is null)
{
    Console.Error.WriteLine($"airport: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
// Comes before the session starts, so a failure here exits before any store or world is set up.
if (!options.Headless && !DesktopHost.CanOpenWindow(out string noWindow))
{
    Console.Error.WriteLine(noWindow);
    return 2;
}

var session = RunSession.Start(options);
if (session is null) return 2;
int code = options.Headless ? HeadlessRun.Run(session) : DesktopRun.Run(session);
// Can raise the code: a replay that returned 0 but ends on a different state hash exits 1.
return session.Finish(code);
