using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Ui;
using Game.Art;
using Game.Defs;
using Game.Ground;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// The airport's service area, where <see cref="AirportMap"/> puts it: the wash bay on the west
/// lane, the tire shop on the south lane, the mud patch and the car-wash station on the east lane.
/// Every gameplay scene draws them, their moving pieces on pivots with the shows' animations and
/// named as the services look them up, and each station's markers and triggers under one hidden
/// group, which a level's <see cref="ServiceRound"/> shows when the level uses the station. In a
/// scene that plays services every plane gets the service components on its body.
/// </summary>
public static class ServiceArea
{
    const float BayWidth = 28f, BayLength = 22f;
    const float ShopWidth = 26f, ShopDepth = 22f;
    const float CarWashWidth = 22f, CarWashLength = 14f;
    const float MudRadius = 9f;

    /// <summary>The stations' pieces a level and the planes are wired to.</summary>
    public sealed class Stations
    {
        public required GameObject WashBay, TireShop, MudPatch, CarWash;
        public required GameObject WashPoint, TirePoint, MudPoint, StationOn, StationOff, WashStation;
        public required Transform WashSpot, TireSpot;
        public required GameObject Stand, Changer, Changer1, Tire1, Tire2, TireShop1, ArrowTireShop, GoPark;
    }

    /// <summary>
    /// Draws the stations with their markers and triggers, each station's under a hidden group.
    /// With <paramref name="live"/> (a scene whose levels wash planes) the wash bay's water runs
    /// until the wash takes it over; elsewhere it stays off.
    /// </summary>
    public static Stations Build(Transform parent, Transform hud, bool live)
    {
        var area = new GameObject("ServiceArea").Transform;
        area.SetParent(parent, worldPositionStays: false);
        var washBay = BuildWashBay(area, live);
        var shop = BuildTireShop(area, hud);
        var (mud, mudPoint) = BuildMudPatch(area);
        var (carWash, on, off, equipment) = BuildCarWash(area);
        return new Stations
        {
            WashBay = washBay.Live, TireShop = shop.Live, MudPatch = mud, CarWash = carWash,
            WashPoint = washBay.Point, TirePoint = shop.Point, MudPoint = mudPoint, StationOn = on, StationOff = off, WashStation = equipment,
            WashSpot = washBay.Spot, TireSpot = shop.Spot,
            Stand = shop.Stand, Changer = shop.Changer, Changer1 = shop.Changer1, Tire1 = shop.Tire1, Tire2 = shop.Tire2,
            TireShop1 = shop.Working, ArrowTireShop = shop.Arrow, GoPark = shop.GoPark,
        };
    }

    readonly record struct Bay(GameObject Live, GameObject Point, Transform Spot);

    /// <summary>
    /// The wash bay, driven through northward: the sprinklers "water set (1)" with the falling
    /// water "UpWater", the washers "Auto Wash1".."Auto Wash4" with their curtains "WaterFall1"..,
    /// the brushes "Group8", "Group2" and "upbrush"; and its marker "WashPoint" in the middle, where
    /// the plane stands for the wash ("carpos"). The water shows only where a wash can turn it off.
    /// </summary>
    static Bay BuildWashBay(Transform area, bool live)
    {
        var parts = Art.WashBay.Build(area, AirportMap.WashBay, 0f, BayWidth, BayLength);
        var sprinklers = ShowClips.Pivot(parts.Sprinklers, PlaneWash.Sprinklers, ShowClips.Sprinklers);
        var water = ShowClips.Pivot(parts.Spray, PlaneWash.UpWaterTag, ShowClips.Water, playing: true);
        water.Tag = PlaneWash.UpWaterTag;
        water.SetActive(live);
        // The sprinkler rows run across the bay, so their falling water faces a driver coming in.
        foreach (var across in new[] { sprinklers, water }) across.Transform.LocalRotation = RotationMath.Euler(0f, 90f, 0f);
        for (int i = 0; i < parts.Washers.Length; i++)
        {
            ShowClips.Pivot(parts.Washers[i], PlaneWash.Washers[i], ShowClips.Washer);
            ShowClips.Pivot(parts.Curtains[i], "WaterFall" + (i + 1), ShowClips.Water, playing: true).SetActive(live);
        }
        ShowClips.Pivot(parts.Brushes[0], PlaneWash.Brushes[0], ShowClips.SideBrush);
        ShowClips.Pivot(parts.Brushes[1], PlaneWash.Brushes[1], ShowClips.SideBrush);
        ShowClips.Pivot(parts.Brushes[2], PlaneWash.Brushes[2], ShowClips.TopBrush);

        var service = Group(area, "WashBayService");
        var point = Trigger(service, PlaneWash.MarkerName, AirportMap.WashBay, 0f, new Vector3(10f, 5f, 4f));
        var spot = Marker(service, "carpos", AirportMap.WashBay, 0f);
        return new Bay(service, point, spot);
    }

    readonly record struct Shop(GameObject Live, GameObject Point, Transform Spot, GameObject Stand, GameObject Changer, GameObject Changer1,
        GameObject Tire1, GameObject Tire2, GameObject Working, GameObject Arrow, GameObject GoPark);

    /// <summary>
    /// The tire shop, driven through westward: the stand "stand" and the changers "changer" and
    /// "changer1" on pivots, the spare tyres "Tire1" and "Tire2" on the changers' turntables, cones
    /// round the stand while a change runs ("TireShop1"), a tyre turning on a post at the door; and
    /// its marker "TirePoint" (a barrier the plane bumps into), its rain trigger "TireRain" under the
    /// roof's edge, the plane's place "CarPos", the guide arrow "ArrowTireShop" beside the door and the HUD's
    /// drive-on message "gopark".
    /// </summary>
    static Shop BuildTireShop(Transform area, Transform hud)
    {
        const float heading = 270f;
        var at = AirportMap.TireShop;
        var ahead = AirportMap.DirectionOf(heading);
        var parts = TireShopArt.Build(area, at, heading, ShopWidth, ShopDepth);
        // The spare tyres stand along the shop's side, clear of the plane's way through.
        parts.Racks.Transform.SetLocalPositionAndRotation(new Vector3(ShopWidth * 0.5f - 1.2f, 0f, 0f), RotationMath.Euler(0f, 90f, 0f));
        var stand = ShowClips.Pivot(parts.Stand, "stand", ShowClips.Stand);
        var changer = ShowClips.Pivot(parts.Changers[0], "changer", ShowClips.Changer);
        var changer1 = ShowClips.Pivot(parts.Changers[1], "changer1", ShowClips.Changer);
        var tire1 = Spare(parts.Changers[0], "Tire1");
        var tire2 = Spare(parts.Changers[1], "Tire2");

        var working = Group(parts.Root.Transform, "TireShop1");
        foreach (var (x, z) in new[] { (-4f, -6f), (4f, -6f), (-4f, 7f), (4f, 7f) }) Obstacles.TrafficCone(working.Transform, new Vector3(x, 0f, z));
        var display = TireShopArt.Tyre(parts.Root.Transform, new Vector3(ShopWidth * 0.5f + 1.5f, 1.6f, -ShopDepth * 0.5f), 0f);
        display.AddComponent<Rotatetire>();

        var service = Group(area, "TireShopService");
        // The barrier stands past the stand, so the nose meets it as the plane rolls in.
        var point = Standing(service, TireShop.MarkerName, at + ahead * 9f, heading, new Vector3(6f, 2.4f, 1f));
        Obstacles.Barrier(point.Transform, Vector3.Zero, 90f, 6f);
        Trigger(service, TireShop.RainTrigger, at - ahead * (ShopDepth * 0.5f + 3f), heading, new Vector3(30f, 8f, 6f));
        var spot = Marker(service, "CarPos", at, heading);
        // The sign stands beside the lane at the door, not over it: anything hung over the road rises
        // through the top middle of the chase view, behind the clock, as the plane rolls under it.
        var right = AirportMap.DirectionOf(heading + 90f);
        var arrow = Marker(service, "ArrowTireShop", at - ahead * (ShopDepth * 0.5f + 6f) + right * (ShopWidth * 0.5f + 2f) + new Vector3(0f, 4f, 0f), heading).GameObject;
        Markings.Arrow(arrow.Transform, Vector3.Zero, 0f, 4f).AddComponent<FacesViewer>();

        var goPark = Panel(hud, "gopark", Top, new Vector2(0f, 300f), new Vector2(900f, 84f), MenuPalette.Glass, 40f);
        Label(goPark.Transform, "goparkText", "NEW TYRES ON! DRIVE ON AND PARK IN THE GREEN ZONE", 30, Centre, Vector2.Zero, new Vector2(880f, 70f), colour: MenuPalette.Gold, bold: true);
        goPark.GameObject.SetActive(false);
        return new Shop(service, point, spot, stand, changer, changer1, tire1, tire2, working, arrow, goPark.GameObject);
    }

    /// <summary>A changer's own tyre, on a holder that turns it on the turntable (shown only during a change).</summary>
    static GameObject Spare(GameObject changer, string name)
    {
        var tyre = changer.Transform.Find("Tyre")!;
        var holder = new GameObject(name);
        holder.Transform.SetParent(changer.Transform, worldPositionStays: false);
        holder.Transform.LocalPosition = tyre.LocalPosition;
        tyre.SetParent(holder.Transform, worldPositionStays: false);
        tyre.LocalPosition = Vector3.Zero;
        holder.AddComponent<RotateTireChange>();
        return holder;
    }

    /// <summary>
    /// The mud patch on the east lane and its marker "mudpoint" that dirties the plane once. The mud
    /// itself lies in the station's group too: the east lane is every Wash level's road, and only a
    /// level with the mud patch may show mud on it.
    /// </summary>
    static (GameObject Live, GameObject Point) BuildMudPatch(Transform area)
    {
        var service = Group(area, "MudPatchService");
        Art.MudPatch.Build(service.Transform, AirportMap.MudPatch, MudRadius);
        var point = Trigger(service, CarWash.MudPoint, AirportMap.MudPatch, 0f, new Vector3(MudRadius * 1.6f, 4f, MudRadius * 1.6f));
        return (service, point);
    }

    /// <summary>The car-wash station, driven through southward, with its equipment "wash_station" and its entry and exit triggers.</summary>
    static (GameObject Live, GameObject On, GameObject Off, GameObject Equipment) BuildCarWash(Transform area)
    {
        const float heading = 180f;
        var at = AirportMap.CarWash;
        var ahead = AirportMap.DirectionOf(heading);
        var parts = CarWashStation.Build(area, at, heading, CarWashWidth, CarWashLength);
        parts.Equipment.Name = "wash_station";
        parts.Equipment.SetActive(false);
        var service = Group(area, "CarWashService");
        var size = new Vector3(CarWashWidth + 2f, 6f, 2f);
        var on = Trigger(service, CarWash.StationOn, at - ahead * (CarWashLength * 0.5f + 1f), heading, size);
        var off = Trigger(service, CarWash.StationOff, at + ahead * (CarWashLength * 0.5f + 1f), heading, size);
        return (service, on, off, parts.Equipment);
    }

    /// <summary>
    /// Gives every plane of the scene its service components on its body, switched off until a
    /// level with that service switches them on for the selected plane: the wash (first, so that a
    /// level with a car wash starts clean), the mud patch and car wash, and the tire shop.
    /// </summary>
    public static void Fit(GameObject?[] planes, Stations stations, GameObject controls, GameObject rain)
    {
        for (int v = 0; v < planes.Length; v++)
        {
            var plane = planes[v];
            var body = plane?.Transform.Find("Body")?.GameObject;
            if (plane is null || body is null) continue;
            var model = PlaneCatalog.All[v];
            var material = PlaneArt.BodyMaterial(model);

            var wash = body.AddComponent<PlaneWash>();
            wash.carpos = stations.WashSpot;
            wash.Controls = controls;
            wash.WashPoint = stations.WashPoint;
            wash.bodymaterial = material;
            wash.soaptexture = PlaneArt.SoapTexture(model);
            wash.realtexture = PlaneArt.CleanTexture(model);
            wash.mudtexture = PlaneArt.DirtyTexture(model);
            wash.truck = plane;
            wash.maintrailler = plane;
            wash.Enabled = false;

            var mud = body.AddComponent<CarWash>();
            mud.mudpoint = stations.MudPoint;
            mud.wash_station = stations.WashStation;
            mud.bodymaterial = material;
            mud.mudtexture = wash.mudtexture;
            mud.realtexture = wash.realtexture;
            mud.Enabled = false;

            var shop = body.AddComponent<TireShop>();
            shop.tirepoint = stations.TirePoint;
            shop.stand = stations.Stand;
            shop.changer = stations.Changer;
            shop.changer1 = stations.Changer1;
            shop.CarPos = stations.TireSpot;
            shop.Tire1 = stations.Tire1;
            shop.Tire2 = stations.Tire2;
            // The tyre that comes off: the left main wheel's.
            shop.TireCar = Below(plane.Transform, "RL")?.GetChild(0).GameObject;
            shop.TireShop1 = stations.TireShop1;
            shop.ArrowTireShop = stations.ArrowTireShop;
            shop.rain = rain;
            shop.Controls = controls;
            shop.gopark = stations.GoPark;
            shop.Enabled = false;
        }
    }

    /// <summary>The HUD line the guide writes ("NEXT: WASH BAY"), under the level's title.</summary>
    public static Text NextLine(Transform hud)
    {
        var line = Label(hud, "NextLine", "", 34, TopLeft, new Vector2(34f, 186f), new Vector2(900f, 50f), TextAnchor.MiddleLeft, MenuPalette.Gold, bold: true);
        line.Wrap = false;
        return line;
    }

    /// <summary>
    /// The pointer the guide floats over the plane: it faces the stop ahead, and the follow-me arrow
    /// drawn on it turns its face to the camera about that direction.
    /// </summary>
    public static GameObject GuideArrow()
    {
        var arrow = new GameObject("GuideArrow");
        arrow.AddComponent<Ground.LookAt>();
        Markings.Arrow(arrow.Transform, Vector3.Zero, 0f, 3.5f).AddComponent<FacesViewer>();
        arrow.SetActive(false);
        return arrow;
    }

    static Transform? Below(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name && child.ChildCount > 0) return child;
            if (Below(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    static GameObject Group(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.SetActive(false);
        return go;
    }

    static Transform Marker(GameObject parent, string name, Vector3 at, float heading)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.SetLocalPositionAndRotation(at, RotationMath.Euler(0f, heading, 0f));
        return go.Transform;
    }

    static GameObject Trigger(GameObject parent, string name, Vector3 foot, float heading, Vector3 size)
    {
        var go = Marker(parent, name, foot, heading).GameObject;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return go;
    }

    static GameObject Standing(GameObject parent, string name, Vector3 foot, float heading, Vector3 size)
    {
        var go = Marker(parent, name, foot, heading).GameObject;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return go;
    }
}
