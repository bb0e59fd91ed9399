using Engine.Core;

namespace Engine.Hosting;

/// <summary>What a host draws in a frame: the 3D scene and canvases before the GUI pass, the GUI's drawing after it.</summary>
public interface IFrameRenderer
{
    void RenderScene(World world);

    void RenderOverlay(World world);
}
