/*
 * Draws a scene in passes that build on the depth and alpha left by earlier ones. Prepare must run
 * before Draw: it gathers the visible batches, lets the merger take some of them, and uploads the
 * opaque copies of the rest. Draw then renders the shadow map if quality is high, the solid
 * surfaces and the water, and after them the blended flat shadows, silhouettes and translucent
 * copies. The last two upload other copies into the same meshes, so they have to follow every
 * opaque pass.
 */
using Raylib_cs;

namespace Stonemile.Desktop;

public enum Quality { Low, High }

/// <summary>Draws the 3D scene: one call for all the copies of a mesh, and one for all the meshes of few copies.</summary>
sealed class WorldRenderer
{
    const float FlatShadowStrength = 0.3f;

    /// <summary>The water's waves all repeat within this many seconds, so its clock can stay small and precise.</summary>
    const double WaterPeriod = 200;

    const int Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, DestinationAlpha = 0x0304,
        OneMinusDestinationAlpha = 0x0305, Add = 0x8006;

    /// <summary>
    /// Points from the scene towards the sun, with Y up.
    /// </summary>
    static readonly Vector3 Sun = Vector3.Normalize(new(-0.72f, 0.85f, -0.3f));

    /// <summary>
    /// Slides a point along the sun's rays to height 0. The normalising cancels out of the ratios,
    /// so a point 1 above the origin lands at about (0.85, 0, 0.35).
    /// </summary>
    static readonly Matrix4x4 OntoGround = new(1, 0, 0, 0, -Sun.X / Sun.Y, 0, -Sun.Z / Sun.Y, 0, 0, 0, 1, 0, 0, 0, 0, 1);

    readonly ShaderProgram plain = new("lit"), shadow = new("shadow"), water = new("water"), silhouette = new("silhouette");
    /// <summary>
    /// Built on the first frame of high quality, so a game kept at low quality never pays for the
    /// second shader or the map.
    /// </summary>
    readonly Lazy<(ShaderProgram Shader, ShadowMap Map)> highQuality = new(() => (new("lit", "#define SHADOW_MAP"), new()));
    readonly Dictionary<Mesh, GpuMesh> uploaded = [];
    readonly DrawList list = new();
    readonly MeshMerger merger = new();
    Scene? drawnScene;

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Works out what is in view and hands it to the graphics card.</summary>
    public void Prepare(Scene scene, float aspect)
    {
        if (scene != drawnScene)
        {
            // The meshes are keyed by those of the old scene, so their graphics memory is released
            // before the new scene fills the table.
            foreach (var mesh in uploaded.Values)
                mesh.Dispose();
            uploaded.Clear();
            merger.Forget();
        }
        drawnScene = scene;

        list.Gather(scene, aspect);
        merger.Prepare(list.Batches);
        foreach (var batch in list.Batches)
        {
            // Merged batches get an entry too, because the silhouette and translucent passes look
            // up every mesh here.
            if (!uploaded.TryGetValue(batch.Mesh, out var mesh))
                uploaded[batch.Mesh] = mesh = new(batch.Mesh.Data);
            if (!merger.Takes(batch))
                mesh.Upload(batch.Opaque);
        }
    }

    public void Draw(View view, float aspect, Quality quality)
    {
        (DrawCalls, Triangles) = (0, 0);
        var viewProjection = view.ViewProjection(aspect);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // Without blending, the solid passes write their alpha straight to the screen, where the
        // flat shadows later read it.
        Rlgl.DisableColorBlend();

        // The map is drawn first, since it switches framebuffer and viewport and hands them back
        // before the scene starts.
        var lit = quality == Quality.High ? DrawShadowMap(view, aspect) : plain;
        lit.Set("viewProjection", viewProjection);
        lit.Set("eye", view.Eye);
        lit.Set("sun", Sun);
        lit.Set("shadowStrength", 0f);
        DrawAll(lit, Surface.Object);
        DrawAll(lit, Surface.Effect);
        lit.Set("shadowStrength", FlatShadowStrength);
        DrawAll(lit, Surface.Ground);

        water.Set("viewProjection", viewProjection);
        // The remainder is taken in double precision before the cast: 1234.5 seconds becomes 34.5.
        water.Set("seconds", (float)(list.Seconds % WaterPeriod));
        DrawAll(water, Surface.Water);

        Rlgl.EnableColorBlend();
        if (quality == Quality.Low)
            DrawFlatShadows(viewProjection);
        DrawSilhouettes(view, viewProjection);
        DrawTranslucent(lit);

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    ShaderProgram DrawShadowMap(View view, float aspect)
    {
        var (lit, map) = highQuality.Value;
        var sunProjection = map.Begin(view, aspect, Sun);
        shadow.Set("viewProjection", sunProjection);
        DrawAll(shadow, Surface.Object);
        map.End();
        // The lit shader gets the very matrix the map was drawn with; any other would look up the
        // wrong texels.
        lit.Set("sunProjection", sunProjection);
        lit.Set("shadowMap", ShadowMap.TextureSlot);
        return lit;
    }

    // Only the ground has left any alpha, and a shadow clears it: so shadows fall on nothing else, and never twice on one spot.
    void DrawFlatShadows(Matrix4x4 viewProjection)
    {
        // Where the ground's alpha is 0.3, the result is 0.3 of the shadow's colour and 0.7 of the
        // ground's. The alpha then becomes 0, which gives a second shadow there no weight. The
        // factors take effect only with the SetBlendMode that follows.
        Rlgl.SetBlendFactorsSeparate(DestinationAlpha, OneMinusDestinationAlpha, Zero, Zero, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        // The flattened shapes lie at height 0, where a depth test against level ground would
        // flicker.
        Rlgl.DisableDepthTest();
        // Vectors are rows here, so the left matrix applies first: flatten, then project.
        shadow.Set("viewProjection", OntoGround * viewProjection);
        DrawAll(shadow, Surface.Object, onlyLargeShapes: true);
        Rlgl.EnableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    // Leaves the alpha channel alone, which the flat shadows of the next frame do not read anyway.
    void DrawSilhouettes(View view, Matrix4x4 viewProjection)
    {
        silhouette.Set("viewProjection", viewProjection);
        silhouette.Set("eye", view.Eye);
        // A change of blending flushes raylib's own batch, which unbinds the shader: so the shader comes after.
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, Zero, One, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        silhouette.Use();
        // Under the reversed test, a depth write would replace the nearer depth with the farther
        // one, and translucent things behind would then show through.
        Rlgl.DisableDepthMask();
        OpenGl.DepthTestFarther();
        foreach (var batch in list.Batches)
        {
            if (batch.ShowThrough.Count == 0)
                continue;
            uploaded[batch.Mesh].Upload(batch.ShowThrough);
            Draw(batch.Mesh, batch.Mesh.Data.Indices.Length);
        }
        OpenGl.DepthTestNearer();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    void DrawTranslucent(ShaderProgram lit)
    {
        lit.Use();
        // Translucent copies are still hidden by solid ones, but do not hide each other through
        // the depth buffer.
        Rlgl.DisableDepthMask();
        foreach (var batch in list.Batches)
        {
            uploaded[batch.Mesh].Upload(batch.Translucent);
            Draw(batch.Mesh, batch.Mesh.Data.Indices.Length);
        }
        Rlgl.EnableDepthMask();
    }

    void DrawAll(ShaderProgram shader, Surface surface, bool onlyLargeShapes = false)
    {
        shader.Use();
        foreach (var batch in list.Batches)
        {
            // Batches the merger has taken are skipped here and drawn by the loop below, so none
            // is drawn twice in a pass.
            if (batch.Mesh.Surface == surface && !merger.Takes(batch))
                Draw(batch.Mesh, onlyLargeShapes ? batch.Mesh.Data.CasterIndexCount : batch.Mesh.Data.Indices.Length);
        }
        var parts = merger.PartsOf(surface);
        for (var i = 0; i < parts.Count; i++)
            Count(parts[i].Draw(onlyLargeShapes ? parts[i].CasterIndexCount : parts[i].IndexCount));
    }

    void Draw(Mesh mesh, int indexCount) => Count(uploaded[mesh].Draw(indexCount));

    void Count(int triangles)
    {
        Triangles += triangles;
        // A draw that yields no triangles does not count as a call.
        DrawCalls += triangles > 0 ? 1 : 0;
    }
}
