using System.Numerics;
using Engine.Ui;
using Raylib_cs;
using EngineRect = Engine.Mathematics.Rect;
using RaylibTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop.Ui;

/// <summary>Draws sprites into screen boxes: stretched, nine-sliced, and filled horizontally, vertically or as a pie.</summary>
internal sealed class SpriteDrawer(Func<Engine.Rendering.Texture2D, RaylibTexture> upload)
{
    /// <summary>The whole sprite (or a plain box) over the rectangle; sliced sprites keep their corners at their size times the scale.</summary>
    public void Draw(Sprite? sprite, EngineRect dest, float scale, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || dest.Width <= 0f || dest.Height <= 0f) return;
        if (sprite is null)
        {
            Raylib.DrawRectangleRec(ToRaylib(dest), tint);
            return;
        }
        var texture = upload(sprite.Texture);
        if (sprite.IsSliced) DrawSliced(texture, sprite, dest, scale, tint);
        else Raylib.DrawTexturePro(texture, ToRaylib(sprite.Region), ToRaylib(dest), Vector2.Zero, 0f, tint);
    }

    /// <summary>The part of the sprite that the fill amount shows.</summary>
    public void DrawFilled(Sprite? sprite, EngineRect dest, float scale, Raylib_cs.Color tint, FillMethod method, float amount)
    {
        if (amount <= 0f || tint.A == 0) return;
        if (amount >= 1f)
        {
            Draw(sprite, dest, scale, tint);
            return;
        }
        if (method == FillMethod.Radial360)
        {
            DrawPie(sprite, dest, tint, amount);
            return;
        }
        // Clip the whole look to the shown part, so a rounded bar keeps its rounded start.
        var shown = method == FillMethod.Horizontal
            ? dest with { Width = dest.Width * amount }
            : new EngineRect(dest.X, dest.YMax - dest.Height * amount, dest.Width, dest.Height * amount);
        int x0 = (int)MathF.Floor(shown.X), y0 = (int)MathF.Floor(shown.Y);
        int x1 = (int)MathF.Ceiling(shown.XMax), y1 = (int)MathF.Ceiling(shown.YMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        Draw(sprite, dest, scale, tint);
        Raylib.EndScissorMode();
    }

    void DrawSliced(RaylibTexture texture, Sprite sprite, EngineRect dest, float scale, Raylib_cs.Color tint)
    {
        var src = sprite.Region;
        var border = sprite.Border;
        float toScreen = scale / sprite.PixelsPerUnit;
        float left = border.X * toScreen, top = border.Y * toScreen, right = border.Z * toScreen, bottom = border.W * toScreen;
        // A box smaller than its corners shrinks them evenly rather than overlapping them.
        float fitX = MathF.Min(1f, dest.Width / MathF.Max(left + right, 1e-3f));
        float fitY = MathF.Min(1f, dest.Height / MathF.Max(top + bottom, 1e-3f));
        left *= fitX; right *= fitX; top *= fitY; bottom *= fitY;

        Span<float> sx = stackalloc float[] { src.X, src.X + border.X, src.XMax - border.Z, src.XMax };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + border.Y, src.YMax - border.W, src.YMax };
        Span<float> dx = stackalloc float[] { dest.X, dest.X + left, dest.XMax - right, dest.XMax };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + top, dest.YMax - bottom, dest.YMax };
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            var d = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
            var s = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
            if (d.Width > 0f && d.Height > 0f && s.Width > 0f && s.Height > 0f)
                Raylib.DrawTexturePro(texture, s, d, Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>A pie from twelve o'clock, clockwise, over the box, with texture coordinates following the box.</summary>
    void DrawPie(Sprite? sprite, EngineRect dest, Raylib_cs.Color tint, float amount)
    {
        var texture = sprite is null ? GpuCache.White : upload(sprite.Texture);
        var region = sprite?.Region ?? new EngineRect(0f, 0f, 1f, 1f);
        float texW = texture.Width, texH = texture.Height;
        var centre = dest.Center;
        var half = dest.Size * 0.5f;
        const int Segments = 72;
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * amount));
        float sweep = amount * MathF.Tau;

        Rlgl.SetTexture(texture.Id);
        // Quads with a repeated corner, as Raylib draws textured triangles: the batch keeps the
        // texture only while the draw mode stays quads.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(0f, half);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(sweep * i / steps, half);
            // Counter-clockwise on screen, the winding Raylib keeps when it culls back faces.
            Vertex(centre, Vector2.Zero);
            Vertex(centre, next);
            Vertex(centre, previous);
            Vertex(centre, previous);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 c, Vector2 offset)
        {
            // Texture coordinates follow the point's place in the box.
            var uv = (offset + half) / Vector2.Max(dest.Size, new Vector2(1e-3f));
            Rlgl.TexCoord2f((region.X + uv.X * region.Width) / texW, (region.Y + uv.Y * region.Height) / texH);
            Rlgl.Vertex2f(c.X + offset.X, c.Y + offset.Y);
        }
    }

    /// <summary>Where a ray from the centre at an angle clockwise from straight up leaves the box (relative to the centre).</summary>
    static Vector2 EdgePoint(float angle, Vector2 half)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return direction * MathF.Min(tx, ty);
    }

    internal static Rectangle ToRaylib(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);
}
