namespace Engine.Platform;

/// <summary>Quitting the game: the host ends its loop after the frame in which quit was asked for.</summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }

    public static void Quit()
    {
        Log.Info("quit requested");
        QuitRequested = true;
    }
}
