using Engine.Core;

namespace Game.Kits.Weapons;

/// <summary>The effect templates of a scene's pool, one per art recipe: the recipe's objects with a <see cref="PooledEffect"/> at the top.</summary>
public static class EffectTemplates
{
    /// <summary>The template <paramref name="art"/> builds, made once in the pool's scene.</summary>
    public static GameObject For(ObjectPool pool, Func<GameObject> art) => pool.Template(art, static recipe =>
    {
        var template = recipe();
        if (template.GetComponent<PooledEffect>() is null) template.AddComponent<PooledEffect>();
        return template;
    });
}
