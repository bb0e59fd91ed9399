using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Menu;

#pragma warning disable CS8981 // the menu camera keeps the game's own lower-case name

/// <summary>
/// The menu camera's glide: <see cref="next"/> and <see cref="previous"/> step to the next or
/// previous of a row of viewpoints and move the camera there in <see cref="MOVEMENT_TIME"/>
/// seconds of game time, in a straight line, taking on the viewpoint's orientation at once. It
/// keeps its own index, apart from the menu controller's. Glides are not guarded: a press during
/// a glide steps again and starts a second glide beside the first.
/// </summary>
public sealed class smothlyfollowcam : Component
{
    /// <summary>The highest index a glide can reach: the menu offers five vehicles.</summary>
    const int LastIndex = 4;

    /// <summary>The viewpoints, in browsing order; each viewpoint's orientation is the view direction. At least five.</summary>
    public GameObject?[] Cars = [];

    /// <summary>The viewpoint the camera is at or moving to.</summary>
    public int CurrentActiveCarIndex;

    /// <summary>Where that viewpoint stands.</summary>
    public Vector3 targetPosition;

    /// <summary>Seconds one glide takes.</summary>
    public const float MOVEMENT_TIME = 1.5f;

    public void next() => StartRoutine(MoveObject());

    public void previous() => StartRoutine(PreviousObject());

    /// <summary>Steps to the next viewpoint (the index stops at 4) and aims the glide at it.</summary>
    public void Targetcars()
    {
        if (CurrentActiveCarIndex > LastIndex - 1) return;
        CurrentActiveCarIndex++;
        targetPosition = ViewpointPosition();
    }

    /// <summary>Steps to the previous viewpoint (the index stops at 0) and aims the glide at it.</summary>
    public void PreviousCar()
    {
        if (CurrentActiveCarIndex < 1) return;
        CurrentActiveCarIndex--;
        targetPosition = ViewpointPosition();
    }

    IEnumerator MoveObject() => Glide(forward: true);

    IEnumerator PreviousObject() => Glide(forward: false);

    /// <summary>
    /// The first pass runs when the glide starts, one more each frame; it ends in the first frame
    /// past 1.5 s without a last placement, so it rests at most a frame short of the viewpoint.
    /// </summary>
    IEnumerator Glide(bool forward)
    {
        var from = Transform.Position;
        if (forward) Targetcars();
        else PreviousCar();
        float t = 0f;
        while (t <= MOVEMENT_TIME)
        {
            Transform.Position = VectorMath.Lerp(from, targetPosition, t / MOVEMENT_TIME);
            if (Viewpoint() is { } view) Transform.Rotation = view.Transform.Rotation;
            t += Time.DeltaTime;
            yield return null;
        }
    }

    GameObject? Viewpoint() => CurrentActiveCarIndex >= 0 && CurrentActiveCarIndex < Cars.Length ? Cars[CurrentActiveCarIndex] : null;

    Vector3 ViewpointPosition()
    {
        if (Viewpoint() is { } view) return view.Transform.Position;
        Engine.Platform.Log.Error($"menu camera: no viewpoint {CurrentActiveCarIndex} among {Cars.Length}; it stays aimed where it was");
        return targetPosition;
    }
}
