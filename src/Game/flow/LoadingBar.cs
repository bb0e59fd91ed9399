using Engine.Core;
using Engine.Ui;
using Game.Kits.Ads;

namespace Game.Flow;

/// <summary>
/// A loading bar that fills by 0.002 a frame (about 500 frames from empty, whatever the frame
/// rate) and shows its whole percentage beside it (the number alone, with the screen's own
/// <see cref="sign"/> after it); in the frame it is full it shows "98 %", hides the sign, and
/// does what the screen is for. The large banner is asked for while it
/// fills. It is not tied to any real loading.
/// </summary>
public abstract class LoadingBar : Component
{
    const float FillPerFrame = 0.002f;

    /// <summary>What stays on screen once the bar is full.</summary>
    public const string FullText = "98 %";

    // The numbers 0 to 100 made once, so a filling bar writes its text without allocating.
    static readonly string[] Percentages = Enumerable.Range(0, 101).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The bar: a filled image whose fill amount grows to 1.</summary>
    public Image? full;

    /// <summary>The number shown beside the bar.</summary>
    public Text? percentage;

    /// <summary>The percent sign shown after the number while it counts; the full text carries its own.</summary>
    public GameObject? sign;

    /// <summary>The bar's fill as a whole percentage.</summary>
    public int a;

    protected override void OnEnable() => AdService.ShowLargeBanner();

    protected override void Update()
    {
        if (full is null) return;
        full.FillAmount += FillPerFrame;
        a = (int)(full.FillAmount * 100f);
        if (percentage is not null) percentage.Value = Percentages[Math.Clamp(a, 0, 100)];
        if (full.FillAmount != 1f) return;
        if (percentage is not null) percentage.Value = FullText;
        sign.SetActiveIfSet(false);
        OnFull();
    }

    /// <summary>What the screen does in each frame in which the bar is full.</summary>
    protected abstract void OnFull();
}
