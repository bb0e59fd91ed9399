using Engine.Core;

namespace BrennicKit;

/// <summary>
/// The scene's target finder, on the object "AIManager": it keeps, per tag that pilots asked for,
/// the list of scene objects carrying that tag, so no pilot searches the scene itself. The first
/// request for a tag answers nothing and starts collecting it; from then on the list is refreshed
/// every <see cref="RefreshFrames"/> frames. Between refreshes a list may hold objects destroyed or
/// hidden since; its users skip those.
/// </summary>
public sealed class AIManager : Component
{
    /// <summary>Frames between two refreshes of every collected list (1: every frame).</summary>
    public int RefreshFrames = 5;

    readonly Dictionary<string, List<GameObject>> lists = new(StringComparer.Ordinal);
    // The collected tags in request order, walked by index so a refresh allocates nothing.
    readonly List<string> tags = new();
    int framesSinceRefresh;

    protected override void Awake() => Brennic.AIPool = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Brennic.AIPool, this)) Brennic.AIPool = null;
    }

    /// <summary>The objects carrying the tag, or null at the first request for it (collecting starts then).</summary>
    public IReadOnlyList<GameObject>? FindTargets(string tag)
    {
        if (lists.TryGetValue(tag, out var list)) return list;
        list = new List<GameObject>();
        lists.Add(tag, list);
        tags.Add(tag);
        Collect(tag, list);
        return null;
    }

    protected override void Update()
    {
        if (++framesSinceRefresh < RefreshFrames) return;
        framesSinceRefresh = 0;
        for (int i = 0; i < tags.Count; i++) Collect(tags[i], lists[tags[i]]);
    }

    void Collect(string tag, List<GameObject> list)
    {
        list.Clear();
        GameObject.Scene.FindAllByTag(tag, list);
    }
}
