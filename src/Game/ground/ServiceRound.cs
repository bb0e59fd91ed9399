using Engine.Core;
using Game.Defs;
using Game.Flow;

namespace Game.Ground;

/// <summary>
/// Sets up a Wash level's round of services: the stations the level's row names get their
/// markers and triggers (the others stay shut, so nothing stands in the road or dirties the plane
/// where the level has no such service), and the selected plane's service components for those
/// stations are switched on (the wash, the mud patch and car wash, the tire shop). The planes'
/// body materials are shared for the whole run, so when the level goes the plane is left clean for
/// the next scene.
/// </summary>
public sealed class ServiceRound : Component
{
    public LevelServices Services;
    /// <summary>The scene's planes by vehicle index (the controller's <c>Cars</c>).</summary>
    public GameObject?[] Cars = [];
    /// <summary>Each station's markers and triggers, shown only in levels that use the station.</summary>
    public GameObject? WashBayService, TireShopService, MudPatchService, CarWashService;

    PlaneWash? wash;
    TireShop? tyres;

    /// <summary>How the plane's body looks now: "dirty", "soapy" or "clean" (empty before the level has a plane).</summary>
    public string BodyLook => wash?.bodymaterial?.MainTexture switch
    {
        null => "",
        var t when t == wash.mudtexture => "dirty",
        var t when t == wash.soaptexture => "soapy",
        var t when t == wash.realtexture => "clean",
        _ => "",
    };

    /// <summary>What the show running on the plane does ("WASHING", "CHANGING TYRES"); empty while none runs.</summary>
    public string Show => wash is { IsRunning: true } ? wash.Doing : tyres is { IsRunning: true } ? tyres.Doing : "";

    protected override void Start()
    {
        bool muddy = Services.HasFlag(LevelServices.MudPatch), carWash = Services.HasFlag(LevelServices.CarWash);
        WashBayService.SetActiveIfSet(Services.HasFlag(LevelServices.WashBay));
        TireShopService.SetActiveIfSet(Services.HasFlag(LevelServices.TireShop));
        MudPatchService.SetActiveIfSet(muddy);
        CarWashService.SetActiveIfSet(carWash);

        var body = Cars.At(PlayedLevel.SelectedVehicle)?.Transform.Find("Body")?.GameObject;
        if (body is null) return;
        wash = body.GetComponent<PlaneWash>();
        Switch(wash, Services.HasFlag(LevelServices.WashBay));
        Switch(body.GetComponent<CarWash>(), muddy || carWash);
        tyres = body.GetComponent<TireShop>();
        Switch(tyres, Services.HasFlag(LevelServices.TireShop));
    }

    protected override void OnDestroy()
    {
        if (wash is { bodymaterial: { } material, realtexture: { } clean }) material.MainTexture = clean;
    }

    static void Switch(Component? service, bool on)
    {
        if (service is not null) service.Enabled = on;
    }
}
