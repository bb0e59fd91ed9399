namespace Engine.Platform;

/// <summary>Requests to the host about the program itself.</summary>
public static class Application
{
    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program.</summary>
    public static void Quit()
    {
        if (!QuitRequested) Log.Info("quit requested");
        QuitRequested = true;
    }

    /// <summary>Clears a quit request (a host starting a new run, or a test).</summary>
    public static void ClearQuitRequest() => QuitRequested = false;
}
