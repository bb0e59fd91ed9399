using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;
using Game.Kits.Ads;

namespace Game.Menu;

/// <summary>
/// The main menu's controller. It takes the player from the vehicle panel (browse, select an
/// owned plane or buy a locked one with score) to the mode panel and the level panel (each level
/// open or locked from its unlock key) and into the level loading screen, and keeps the score on
/// screen. It also shows the first-run notice, sets the first-start defaults, grants the reward
/// button's points, starts free play, opens the store links and quits. Every choice goes to the
/// preference store; only <see cref="Trialbool"/> lives in memory.
/// </summary>
public sealed class UI_Manager : Component
{
    const int RewardPoints = 500;
    const string SelectLabel = "Select";
    const string LockedLabel = "Watch Ad To Unlock";

    int shownScore = int.MinValue;

    /// <summary>Shows the stored "Score".</summary>
    public Text? score;

    /// <summary>The price of the locked vehicle on display; written only while one is shown.</summary>
    public Text? carcost;

    /// <summary>Carried for the scene.</summary>
    public GameObject? Ad;

    /// <summary>Free play: false whenever the menu starts, true after the free-play button; read by the gameplay scenes.</summary>
    public static bool Trialbool;

    /// <summary>The vehicle panel; its children "Next" and "Previous" are the browse buttons.</summary>
    public GameObject? CarsSelection;

    public GameObject? LevelSelection;

    public GameObject? ModeSelection;

    /// <summary>The vehicle on display, from 0.</summary>
    public int CurrentActiveCarIndex;

    /// <summary>The badge over a locked vehicle.</summary>
    public GameObject? LockIcon;

    /// <summary>The select/buy button: an image whose child "Text" is its label.</summary>
    public GameObject? SelectButton;

    /// <summary>Reward results: entry 0 when there is no network, entry 2 when the points were granted.</summary>
    public GameObject?[] AdsResult = [];

    /// <summary>The vehicle models, one a vehicle index; only the one on display is active.</summary>
    public GameObject?[] Cars = [];

    /// <summary>The open level buttons from level 2 up: entry j is the button of level j + 2, named by its number.</summary>
    public GameObject?[] Levels = [];

    /// <summary>The locked look of each level button, parallel to <see cref="Levels"/>.</summary>
    public GameObject?[] LockedLevels = [];

    /// <summary>The level loading screen.</summary>
    public GameObject? LoadingScreen;

    /// <summary>The select button's image while the vehicle on display is owned.</summary>
    public Sprite? Selectb;

    /// <summary>The select button's image while the vehicle on display is locked.</summary>
    public Sprite? wachadd;

    /// <summary>The first-run notice.</summary>
    public GameObject? announcement;

    /// <summary>Levels of each mode, level 1 included.</summary>
    public int totalWashLevel, totalStuntLevel, totalSimulatorLevel;

    /// <summary>Price in score of each vehicle; entry 0 is never used.</summary>
    public int[] carPrice = [];

    /// <summary>Shown when the score does not cover a price.</summary>
    public GameObject? scorePannel;

    protected override void Awake()
    {
        if (Preferences.GetInt(ProgressKeys.FirstRunNoticeShown) == 1) return;
        announcement?.SetActive(true);
        Preferences.SetInt(ProgressKeys.FirstRunNoticeShown, 1);
    }

    protected override void Start()
    {
        InputLayer.PointerLock.Set(false);
        Trialbool = false;
        if (Preferences.GetString(ProgressKeys.Start).Length == 0)
        {
            Preferences.SetString(ProgressKeys.Audio, ProgressKeys.SoundOn);
            Preferences.SetString(ProgressKeys.Start, ProgressKeys.Started);
        }
        if (GetComponent<AudioSource>() is { } music) music.Mute = !Progress.IsSoundOn;
        Time.TimeScale = 1f;
        int stored = Preferences.GetInt(ProgressKeys.SelectedVehicle);
        CurrentActiveCarIndex = PlaneCatalog.PlayableIndex(stored);
        // A damaged or hand-edited store: show the free plane rather than nothing.
        if (CurrentActiveCarIndex != stored)
            Log.Error($"main menu: the stored vehicle {stored} is not one of the {PlaneCatalog.Count} on offer; showing vehicle 0");
        if (Cars.Length > 0) Cars[CurrentActiveCarIndex]?.SetActive(true);
        CarsLocker();
    }

    protected override void Update()
    {
        // The text is rewritten only when the score changed, so steady frames do not allocate.
        int now = Progress.Score;
        if (score is not null && now != shownScore)
        {
            shownScore = now;
            score.Value = now.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (CarsSelection is not { ActiveInHierarchy: true }) return;
        CarsSelection.Transform.Find("Next")?.GameObject.SetActive(CurrentActiveCarIndex < Cars.Length - 1);
        CarsSelection.Transform.Find("Previous")?.GameObject.SetActive(CurrentActiveCarIndex > 0);
    }

    // ----- vehicles -----

    public void Next()
    {
        if (CurrentActiveCarIndex < Cars.Length - 1) CurrentActiveCarIndex++;
        CarsLocker();
        HideInactiveCarsAndShowActiveOnly();
    }

    public void Previous()
    {
        if (CurrentActiveCarIndex > 0) CurrentActiveCarIndex--;
        CarsLocker();
        HideInactiveCarsAndShowActiveOnly();
    }

    /// <summary>Gives the select button, the lock badge and the price the look of the vehicle on display.</summary>
    public void CarsLocker()
    {
        int c = CurrentActiveCarIndex;
        if (c == 0) ShowOpenLook();
        else if (c >= 1 && c < Cars.Length)
        {
            if (Progress.IsVehicleOwned(c)) ShowOpenLook();
            else ShowLockedLook(c);
        }
    }

    public void HideInactiveCarsAndShowActiveOnly()
    {
        for (int i = 0; i < Cars.Length; i++) Cars[i]?.SetActive(i == CurrentActiveCarIndex);
    }

    /// <summary>The select/buy button: selects the owned vehicle on display, or buys the locked one when the score covers its price.</summary>
    public void SaveSelectedVehicleAndAds()
    {
        if (SelectLabelText()?.Value == SelectLabel)
        {
            Preferences.SetInt(ProgressKeys.SelectedVehicle, CurrentActiveCarIndex);
            CarsSelection?.SetActive(false);
            ModeSelection?.SetActive(true);
            return;
        }
        int price = PriceOf(CurrentActiveCarIndex);
        int have = Progress.Score;
        if (have < price)
        {
            scorePannel?.SetActive(true);
            return;
        }
        // A purchase does not select the vehicle: the next press of the same button does.
        Preferences.SetInt(ProgressKeys.Score, have - price);
        Preferences.SetString(ProgressKeys.VehicleKey(CurrentActiveCarIndex), ProgressKeys.VehicleBought);
        CarsLocker();
    }

    /// <summary>The reward button: 500 points at once when a network is reachable, else the no-network panel.</summary>
    public void watchaddd()
    {
        if (NetworkReachability.IsReachable)
        {
            Progress.AddScore(RewardPoints);
            Restart(AdsResultAt(2));
        }
        else Restart(AdsResultAt(0));
    }

    // ----- modes and levels -----

    public void WashMode()
    {
        Preferences.SetString(ProgressKeys.Mode, GameModes.Wash.Name);
        WashLocker();
    }

    public void StuntMode()
    {
        Preferences.SetString(ProgressKeys.Mode, GameModes.Stunt.Name);
        StuntLocker();
    }

    public void SimulatorMode()
    {
        Preferences.SetString(ProgressKeys.Mode, GameModes.Simulator.Name);
        SimulatorLocker();
    }

    public void WashLocker() => LevelLocker(GameModes.Wash.UnlockPrefix, totalWashLevel);

    public void StuntLocker() => LevelLocker(GameModes.Stunt.UnlockPrefix, totalStuntLevel);

    public void SimulatorLocker() => LevelLocker(GameModes.Simulator.UnlockPrefix, totalSimulatorLevel);

    /// <summary>Every level button: stores the pressed button's name as the level and opens the loading screen.</summary>
    public void SaveSelectedLevel()
    {
        var pressed = EventSystem.Current?.SelectedObject;
        if (pressed is null)
        {
            Log.Error("main menu: a level was chosen but no level button is selected; staying on the level panel");
            return;
        }
        Preferences.SetString(ProgressKeys.Level, pressed.Name);
        LevelSelection?.SetActive(false);
        LoadingScreen?.SetActive(true);
        AdService.HideTopLeftBanner();
        AdService.HideTopRightBanner();
        AdService.ShowInterstitial();
        AdService.ShowSmartBanner();
    }

    /// <summary>The free-play button: the next level is played without its goal and timer.</summary>
    public void Trial() => Trialbool = true;

    // ----- advertising, links and quitting -----

    public void Play() => AdService.ShowInterstitial();

    public void Quitad() => AdService.ShowVideo();

    public void RateUs() => LinkOpener.Open(StoreLinks.RateUs);

    public void More() => LinkOpener.Open(StoreLinks.MoreGames);

    public void Ad5() => LinkOpener.Open(StoreLinks.OtherGame);

    public void More2() => LinkOpener.Open("");

    public void More3() => LinkOpener.Open("");

    public void Exit() => Application.Quit();

    public void Backad() { }

    public void no() { }

    // ----- the looks -----

    void LevelLocker(string prefix, int levelCount) => LevelLockers.Show(Levels, LockedLevels, prefix, levelCount);

    void ShowOpenLook()
    {
        SetSelectButton(SelectLabel, Selectb);
        LockIcon?.SetActive(false);
    }

    void ShowLockedLook(int vehicle)
    {
        SetSelectButton(LockedLabel, wachadd);
        if (carcost is not null) carcost.Value = PriceOf(vehicle).ToString(System.Globalization.CultureInfo.InvariantCulture);
        LockIcon?.SetActive(true);
    }

    void SetSelectButton(string label, Sprite? sprite)
    {
        if (SelectLabelText() is { } text) text.Value = label;
        if (SelectButton?.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    Text? SelectLabelText() => SelectButton?.Transform.Find("Text")?.GameObject.GetComponent<Text>();

    int PriceOf(int vehicle)
    {
        if (vehicle >= 0 && vehicle < carPrice.Length) return carPrice[vehicle];
        Log.Error($"main menu: vehicle {vehicle} has no price; it cannot be bought");
        return int.MaxValue;
    }

    GameObject? AdsResultAt(int entry) => AdsResult.At(entry);

    /// <summary>Hides and at once shows a result panel, so it plays its entrance again.</summary>
    static void Restart(GameObject? panel)
    {
        panel?.SetActive(false);
        panel?.SetActive(true);
    }
}
