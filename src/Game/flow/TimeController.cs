using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Menu;
using System.Globalization;

namespace Game.Flow;

/// <summary>
/// The level timer: takes the level's time limit from <see cref="timeToCompleteLevels"/>, counts
/// it down in game time, shows it as minutes and seconds, and when it runs out freezes the game,
/// shows the time-over panel and hides the level's control set. A finished level
/// (<see cref="parktest"/>) can no longer run out of time.
/// </summary>
public sealed class TimeController : Component
{
    /// <summary>Limit of free play, in seconds.</summary>
    public const float FreePlaySeconds = 4000f;

    public Text? timeTM;
    public int[] timeToCompleteLevels = Array.Empty<int>();
    /// <summary>Seconds left; the scene's value stays when the table has no entry for the level.</summary>
    public float timeToCompleteLevel;
    public static bool isTimeOver;
    public static bool isGamePaused;
    public GameObject? buttonPaused;
    public GameObject? zoomScroll;
    public GameObject? zoomSprite;
    public bool checkIt;
    public static bool isAttackMode;
    /// <summary>True once the level is completed: time-over can no longer be declared.</summary>
    public static bool parktest;
    public GameObject? failpanel;

    // The display string is set only when the whole minutes or seconds change (once a second).
    int shownMinutes = int.MinValue, shownSeconds = int.MinValue;

    // Performance: each "m:s" text is made once for the whole run and then shared, so a running
    // clock allocates nothing (texts never change, so sharing them across levels is safe).
    const int CachedMinutes = 100;
    static readonly string?[] clockTexts = new string?[CachedMinutes * 60];

    protected override void Awake()
    {
        isTimeOver = false;
        if (UI_Manager.Trialbool)
        {
            timeToCompleteLevel = FreePlaySeconds;
            MakeClockTexts(timeToCompleteLevel);
            return;
        }
        // A "Level" that is no number keeps the scene's own limit.
        Progress.TryGetChosenLevel(out int level);
        if (level >= 1 && level <= timeToCompleteLevels.Length) timeToCompleteLevel = timeToCompleteLevels[level - 1];
        MakeClockTexts(timeToCompleteLevel);
    }

    protected override void Start()
    {
        parktest = false;
        isAttackMode = false;
        var sound = GetComponent<AudioSource>();
        if (sound is not null) sound.Loop = true;
        checkIt = false;
        isTimeOver = false;
        isGamePaused = false;
    }

    protected override void Update()
    {
        float t = timeToCompleteLevel;
        int minutes = (int)MathF.Abs(t / 60f);
        int seconds = (int)t % 60;

        if (t >= 0f && !isGamePaused)
        {
            t -= Time.DeltaTime;
            timeToCompleteLevel = t;
        }

        if (t < 0f && !isTimeOver && !parktest) DeclareTimeOver();

        Show(minutes, seconds);
    }

    /// <summary>The pause button: freezes the game and the countdown, which stays frozen for the rest of the level.</summary>
    public void Pasue()
    {
        isGamePaused = true;
        buttonPaused.SetActiveIfSet(false);
        zoomSprite.SetActiveIfSet(false);
        Time.TimeScale = 0f;
    }

    void DeclareTimeOver()
    {
        isTimeOver = true;
        Time.TimeScale = 0f;
        failpanel.SetActiveIfSet(true);
        ControlSets.HideLevelSet();
    }

    void Show(int minutes, int seconds)
    {
        if (timeTM is null || (minutes == shownMinutes && seconds == shownSeconds)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        timeTM.Value = ClockText(minutes, seconds);
    }

    /// <summary>Makes the texts of every second the clock will show while the level loads, so even a level's first play shows them without allocating.</summary>
    static void MakeClockTexts(float limit)
    {
        int last = (int)MathF.Min(limit, clockTexts.Length - 1);
        for (int second = 0; second <= last; second++) ClockText(second / 60, second % 60);
    }

    static string ClockText(int minutes, int seconds)
    {
        if (minutes < 0 || minutes >= CachedMinutes || seconds < 0 || seconds >= 60) return Format(minutes, seconds);
        ref string? text = ref clockTexts[minutes * 60 + seconds];
        return text ??= Format(minutes, seconds);
    }

    static string Format(int minutes, int seconds) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);
}
