using System.Globalization;
using Engine.Core;
using Engine.Ui;
using Game.Flow;

namespace Game.Ground;

/// <summary>
/// Tells the player what comes next: the HUD line "NEXT: WASH BAY" and an arrow floating just over
/// the plane that points at it (low enough that the chase view shows it above the plane, clear of
/// the clock at the top of the screen). The level's stops come in order (the mud patch, the car wash, the tire
/// shop, the wash bay, the goal; or a course's gates then its goal lot); a stop is behind the player
/// once its marker has gone (a service hides its marker when its show starts) or, for a stop that
/// stays, once the plane has come close to it. The stop ahead carries the tag "target", which the arrow's <see cref="LookAt"/>
/// follows. While a show runs on the plane the line says so with the time it has left
/// ("WASHING - 12 s LEFT"). Every text is made when the level starts, none while it plays.
/// </summary>
public sealed class ServiceGuide : Component
{
    public const string TargetTag = LookAt.TargetTag;
    /// <summary>Longest show the line counts down, in seconds.</summary>
    const int LongestShow = 60;

    /// <summary>The stops in the order the level passes them.</summary>
    public GameObject?[] Stops = [];
    /// <summary>What each stop is called on the HUD ("WASH BAY").</summary>
    public string[] StopNames = [];
    /// <summary>Per stop: passed by coming close to it (a gate, the goal), not by its marker going.</summary>
    public bool[] PassedWhenReached = [];
    /// <summary>The HUD line the guide writes.</summary>
    public Text? Line;
    /// <summary>The pointer floating over the plane.</summary>
    public GameObject? Arrow;
    /// <summary>How high over the top of the plane (its fin) the pointer floats.</summary>
    public float ArrowHeight = 1.5f;
    /// <summary>Metres of the plane's length for each unit of the pointer's size.</summary>
    public float ArrowPerLength = 13f;
    /// <summary>How close the plane comes to a stop for it to count as reached.</summary>
    public float ReachDistance = 12f;
    /// <summary>The scene's planes by vehicle index.</summary>
    public GameObject?[] Cars = [];

    string[] nextTexts = [];
    string[][] showTexts = [];
    IServiceShow[] shows = [];
    GameObject? car;
    float arrowLift;
    int current = -1;
    string previousTag = GameObject.Untagged;

    /// <summary>The index of the stop ahead; the number of stops once all are behind.</summary>
    public int Current => current;

    protected override void Start()
    {
        nextTexts = new string[Stops.Length];
        for (int i = 0; i < Stops.Length; i++) nextTexts[i] = "NEXT: " + (i < StopNames.Length ? StopNames[i] : "");
        car = Cars.At(PlayedLevel.SelectedVehicle);
        if (car is not null)
        {
            var size = VehicleExtent.Of(car);
            arrowLift = size.Height + ArrowHeight;
            // Sized to the plane, so it points the way over a small plane without hiding the road ahead.
            if (Arrow is not null) Arrow.Transform.LocalScale = new System.Numerics.Vector3(Math.Clamp(size.Length / ArrowPerLength, 0.45f, 1.2f));
            shows = car.GetComponentsInChildren<IServiceShow>(includeInactive: true);
            showTexts = new string[shows.Length][];
            for (int s = 0; s < shows.Length; s++)
            {
                showTexts[s] = new string[LongestShow + 1];
                for (int n = 0; n <= LongestShow; n++) showTexts[s][n] = $"{shows[s].Doing} - {n.ToString(CultureInfo.InvariantCulture)} s LEFT";
            }
        }
        Advance(0);
    }

    protected override void Update()
    {
        for (int s = 0; s < shows.Length; s++)
        {
            var show = shows[s];
            if (!show.IsRunning || !((Component)show).IsActiveAndEnabled) continue;
            int left = Math.Clamp((int)MathF.Ceiling(show.SecondsLeft), 0, LongestShow);
            Write(showTexts[s][left]);
            // The plane stands in the show: nothing to point at until it is over.
            if (Arrow is not null && Arrow.ActiveSelf) Arrow.SetActive(false);
            return;
        }
        int next = current;
        while (next < Stops.Length && Behind(next)) next++;
        if (next != current) Advance(next);
        Write(current < Stops.Length ? nextTexts[current] : "");
        PlaceArrow();
    }

    protected override void OnDisable()
    {
        Untag();
        Arrow.SetActiveIfSet(false);
    }

    bool Behind(int index)
    {
        var stop = Stops[index];
        if (stop is null || !stop.ActiveInHierarchy) return true;
        return index < PassedWhenReached.Length && PassedWhenReached[index] && car is not null && car.ActiveInHierarchy
            && System.Numerics.Vector3.Distance(stop.Transform.Position, car.Transform.Position) < ReachDistance;
    }

    /// <summary>Moves the tag "target" on to the stop at index next.</summary>
    void Advance(int next)
    {
        Untag();
        current = next;
        var stop = current < Stops.Length ? Stops[current] : null;
        if (stop is null) return;
        previousTag = stop.Tag;
        stop.Tag = TargetTag;
    }

    void Untag()
    {
        var stop = current >= 0 && current < Stops.Length ? Stops[current] : null;
        if (stop is not null && stop.Tag == TargetTag) stop.Tag = previousTag;
    }

    void Write(string text)
    {
        if (Line is not null && !ReferenceEquals(Line.Value, text)) Line.Value = text;
    }

    /// <summary>The pointer rides over the plane while a stop lies ahead.</summary>
    void PlaceArrow()
    {
        if (Arrow is null) return;
        bool shown = car is not null && car.ActiveInHierarchy && current < Stops.Length;
        if (Arrow.ActiveSelf != shown) Arrow.SetActive(shown);
        if (shown) Arrow.Transform.Position = car!.Transform.Position + new System.Numerics.Vector3(0f, arrowLift, 0f);
    }
}
