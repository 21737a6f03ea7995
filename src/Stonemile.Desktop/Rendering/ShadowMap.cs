using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>The depth of the scene as the sun sees it, for the soft shadows of high quality.</summary>
sealed class ShadowMap
{
    public const int TextureSlot = 1;

    const int Size = 2048;
    const float Depth = 240;

    readonly uint framebuffer = Rlgl.LoadFramebuffer();
    readonly uint texture = Rlgl.LoadTextureDepth(Size, Size, false);

    public ShadowMap()
    {
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableTexture(texture);
        OpenGl.CompareDepthOfBoundTexture();
        Rlgl.DisableTexture();
    }

    /// <summary>Directs drawing into the map, and gives the projection that covers a view.</summary>
    public Matrix4x4 Begin(View view, float aspect, Vector3 sun)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();

        // The map moves in whole texels and grows in steps, so that shadow edges do not crawl as the camera glides.
        var span = MathF.Ceiling(view.HalfHeight * (aspect + 1.4f) * 2 / 16) * 16;
        var turn = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -sun, Vector3.UnitZ);
        var centre = Vector3.Round(Vector3.Transform(view.Focus, turn) * Size / span) * span / Size;
        return turn * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(2 / span, 2 / span, 2 / Depth);
    }

    public void End()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }
}
