using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>The shared material; changing the material changes every renderer that uses it.</summary>
    public Material? Material;

    /// <summary>Whether the mesh darkens what lies under it in the sun.</summary>
    public bool CastShadows = true;
}
