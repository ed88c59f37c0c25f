using System.Numerics;
using Brinehold.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Brinehold.Desktop;

/// <summary>
/// Draws the engine's views into the letterboxed picture: all their vertices in one upload, then one
/// draw call a run, its page, blend and stencil taken from the run alone. Runs that share a page and
/// state are joined first wherever the picture stays the same (<see cref="DrawBatcher"/>). A layer's
/// runs are drawn first, onto clear in a picture of their own, which the view then lays over what it
/// drew before at the layer's opacity: one more draw call a layer.
/// </summary>
sealed class Renderer : IDisposable
{
    // Mask shapes are a sprite's opaque part: alpha above one half.
    const int MaskCutoff = 128;

    static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    readonly GraphicsDevice device;
    readonly TextureCache textures;
    readonly RenderStates states = new();
    readonly BasicEffect paint;
    readonly AlphaTestEffect maskPaint;
    DynamicVertexBuffer? vertexBuffer;
    DynamicIndexBuffer? indexBuffer;
    DrawVertex[] vertices = new DrawVertex[8192];
    ushort[] indices = new ushort[12288];
    readonly Matrix4x4[] matrices = new Matrix4x4[32];
    readonly int[] firstVertex = new int[32];
    readonly int[] firstIndex = new int[32];
    readonly DrawBatcher[] batchers = new DrawBatcher[32];
    // Off-screen views are drawn as they stand, never blended with a frame before.
    readonly ViewBlend still = new();
    // The pictures of the layers, one a layer drawn, kept from picture to picture while their size stands.
    readonly List<RenderTarget2D> layerPictures = [];
    // A layer's picture laid over the whole view, in clip space, rows top first as the picture's.
    readonly DrawVertex[] layerCorners = new DrawVertex[4];

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        textures = new TextureCache(device);
        paint = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        maskPaint = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = MaskCutoff };
    }

    public static XnaColor Bars => ToXna(Palette.Ink);

    /// <summary>Draw calls the last picture took, the views' backgrounds included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Textures on the card, and their pixels in MB.</summary>
    public (int Count, double Mb) TexturesHeld => textures.Held;

    /// <summary>
    /// Takes pages that never change, with their mip levels: each goes on the card when first drawn or
    /// a piece at a time through <see cref="KeepNext"/>, and then keeps only its alpha, or its colour too
    /// while another thread may read it, until they are held again without (<see cref="TextureCache.Hold"/>).
    /// </summary>
    public void Hold(IReadOnlyList<TexturePage> pages, byte[][][] levels, bool keepColour = false)
    {
        for (var i = 0; i < pages.Count; i++) textures.Hold(pages[i], levels[i], keepColour);
    }

    /// <summary>Puts the next piece of the pages held and not yet drawn on the card; false once all are there.</summary>
    public bool KeepNext() => textures.KeepNext();

    /// <summary>Pages held and not yet on the card.</summary>
    public int PagesWaiting => textures.Waiting;

    /// <summary>Makes the textures of pages of these sizes now, empty, for the pages held to fill (<see cref="Hold"/>).</summary>
    public void Reserve(IEnumerable<(int Width, int Height)> sizes) => textures.Reserve(sizes);

    /// <summary>
    /// Draws a few pixels of the page into the window's buffer as a picture draws its sprites, so that
    /// the drawing compiles its shaders and the code for those states now: a software rasteriser does
    /// it for each state it first meets, and the first picture would wait on it. The pixels are cleared
    /// before the buffer is shown. The page must be on the card already.
    /// </summary>
    public void Warm(TexturePage page)
    {
        // A corner of the picture, from the layers' corners, drawn transparent.
        var color = XnaColor.Transparent.PackedValue;
        layerCorners[0] = new DrawVertex(new Vector2(-1f, 1f), new Vector2(0f, 0f), color);
        layerCorners[1] = new DrawVertex(new Vector2(-0.99f, 1f), new Vector2(0.01f, 0f), color);
        layerCorners[2] = new DrawVertex(new Vector2(-1f, 0.99f), new Vector2(0f, 0.01f), color);
        RenderStates.ForgetTexture(device);
        device.RasterizerState = states.Rasterizer;
        device.BlendState = states.Normal;
        device.DepthStencilState = states.NoStencil;
        device.SamplerStates[0] = states.SamplerFor(page);
        Apply(paint, XnaMatrix.Identity, textures.Get(page));
        device.DrawUserPrimitives(PrimitiveType.TriangleList, layerCorners, 0, 1, Declaration);
        Apply(paint, XnaMatrix.Identity, textures.White);
        device.DrawUserPrimitives(PrimitiveType.TriangleList, layerCorners, 0, 1, Declaration);
    }

    /// <summary>Draws the views over the bars' colour, each view after the one before.</summary>
    public void Draw(IReadOnlyList<CameraView> views, ViewBlend blend, float fraction, Microsoft.Xna.Framework.Rectangle picture)
    {
        DrawCalls = 0;
        var count = Math.Min(views.Count, matrices.Length);
        if (count > 0)
        {
            Upload(views, count, blend, fraction);
            PutPages(count);
            DrawLayers(count, picture.Width, picture.Height);
        }
        var full = device.Viewport;
        device.Clear(ClearOptions.Target | ClearOptions.Stencil, Bars, 0f, 0);
        if (count == 0) return;
        RenderStates.ForgetTexture(device);
        device.Viewport = new Viewport(picture);
        device.RasterizerState = states.Rasterizer;
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        for (var i = 0; i < count; i++) DrawView(views[i], i);
        device.Viewport = full;
    }

    /// <summary>
    /// Draws one view off the screen into a picture of its own size and reads it back: premultiplied
    /// RGBA, rows top first, transparent where a view that does not clear draws nothing. The pages'
    /// colour lives on the card alone, so the processor could not draw it.
    /// </summary>
    public byte[] DrawOff(CameraView view, int width, int height)
    {
        Upload([view], 1, still, 1f);
        PutPages(1);
        DrawLayers(1, width, height);
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        var kept = device.GetRenderTargets();
        var full = device.Viewport;
        device.SetRenderTarget(target);
        device.Clear(ClearOptions.Target | ClearOptions.Stencil, XnaColor.Transparent, 0f, 0);
        RenderStates.ForgetTexture(device);
        device.Viewport = new Viewport(0, 0, width, height);
        device.RasterizerState = states.Rasterizer;
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        DrawView(view, 0);
        device.SetRenderTargets(kept);
        device.Viewport = full;
        var pixels = new byte[width * height * 4];
        target.GetData(pixels);
        return pixels;
    }

    void Upload(IReadOnlyList<CameraView> views, int count, ViewBlend blend, float fraction)
    {
        int vertexTotal = 0, indexTotal = 0;
        for (var i = 0; i < count; i++)
        {
            vertexTotal += views[i].List.Vertices.Length;
            indexTotal += views[i].List.Indices.Length;
        }
        Ensure(vertexTotal, indexTotal);
        int v = 0, x = 0;
        for (var i = 0; i < count; i++)
        {
            var list = views[i].List;
            firstVertex[i] = v;
            firstIndex[i] = x;
            var drawn = vertices.AsSpan(v, list.Vertices.Length);
            matrices[i] = blend.Blend(views[i], i, fraction, drawn);
            // Runs are joined where they are drawn, after blending has moved the vertices.
            var batcher = batchers[i] ??= new DrawBatcher();
            batcher.Batch(list, drawn);
            batcher.Indices.CopyTo(indices.AsSpan(x));
            v += list.Vertices.Length;
            x += list.Indices.Length;
        }
        if (vertexTotal == 0 || indexTotal == 0) return;
        vertexBuffer!.SetData(vertices, 0, vertexTotal, SetDataOptions.Discard);
        indexBuffer!.SetData(indices, 0, indexTotal, SetDataOptions.Discard);
    }

    /// <summary>
    /// Puts the pages the views draw from on the card, those new or changed since the last picture,
    /// before anything of the picture is drawn: a software rasteriser first finishes all it has been
    /// given whenever a texture is filled, which in the midst of a picture costs some 10 ms a page.
    /// </summary>
    void PutPages(int count)
    {
        for (var i = 0; i < count; i++)
            foreach (ref readonly var run in batchers[i].Runs) textures.Get(run.Page);
    }

    void Ensure(int vertexCount, int indexCount)
    {
        if (vertices.Length < vertexCount) vertices = new DrawVertex[vertexCount * 2];
        if (indices.Length < indexCount) indices = new ushort[indexCount * 2];
        if (vertexBuffer is null || vertexBuffer.VertexCount < vertexCount)
        {
            vertexBuffer?.Dispose();
            vertexBuffer = new DynamicVertexBuffer(device, Declaration, vertices.Length, BufferUsage.WriteOnly);
        }
        if (indexBuffer is null || indexBuffer.IndexCount < indexCount)
        {
            indexBuffer?.Dispose();
            indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        }
    }

    /// <summary>
    /// Draws the views' layers, each onto clear in a picture of its own, before the views are drawn:
    /// binding a picture and then the one drawn into again would wipe what that one held.
    /// </summary>
    void DrawLayers(int count, int width, int height)
    {
        var total = 0;
        for (var i = 0; i < count; i++) total += batchers[i].Layers.Length;
        if (total == 0) return;
        var kept = device.GetRenderTargets();
        EnsureLayerPictures(total, width, height);
        RenderStates.ForgetTexture(device);
        device.RasterizerState = states.Rasterizer;
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        var made = 0;
        for (var i = 0; i < count; i++)
        {
            var projection = ToXna(matrices[i]);
            var runs = batchers[i].Runs;
            foreach (var layer in batchers[i].Layers)
            {
                device.SetRenderTarget(layerPictures[made++]);
                device.Clear(ClearOptions.Target | ClearOptions.Stencil, XnaColor.Transparent, 0f, 0);
                for (var r = layer.FirstRun; r < layer.FirstRun + layer.RunCount; r++) DrawRun(runs[r], i, projection);
            }
        }
        device.SetRenderTargets(kept);
    }

    void EnsureLayerPictures(int count, int width, int height)
    {
        if (layerPictures.Count > 0 && (layerPictures[0].Width != width || layerPictures[0].Height != height))
        {
            foreach (var picture in layerPictures) picture.Dispose();
            layerPictures.Clear();
        }
        // Kept whole between pictures: each is cleared as its layer is drawn, not again as it is bound.
        while (layerPictures.Count < count)
            layerPictures.Add(new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0,
                RenderTargetUsage.PreserveContents));
    }

    void DrawView(CameraView view, int i)
    {
        // The background is a clear of the viewport, not a quad: a software rasteriser fills a clear
        // without shading a pixel, where a quad over the view costs as much as a layer of sprites.
        if (view.Clears) device.Clear(ClearOptions.Target | ClearOptions.Stencil, new XnaColor(view.Background.WithAlpha(1f).ToPremultipliedPacked()), 0f, 0);
        else device.Clear(ClearOptions.Stencil, XnaColor.Transparent, 0f, 0);
        var projection = ToXna(matrices[i]);
        var runs = batchers[i].Runs;
        var layers = batchers[i].Layers;
        // The views before this one drew their layers into the first pictures.
        var laid = 0;
        for (var before = 0; before < i; before++) laid += batchers[before].Layers.Length;
        var next = 0;
        for (var r = 0; r < runs.Length; r++)
        {
            if (next < layers.Length && layers[next].FirstRun == r)
            {
                Lay(layerPictures[laid + next], layers[next].Alpha);
                r += layers[next++].RunCount - 1;
                continue;
            }
            DrawRun(runs[r], i, projection);
        }
    }

    void DrawRun(in DrawRun run, int i, in XnaMatrix projection)
    {
        device.BlendState = states.BlendFor(run);
        device.DepthStencilState = states.StencilFor(run.Stencil);
        device.SamplerStates[0] = states.SamplerFor(run.Page);
        Effect effect = RenderStates.IsMaskWrite(run.Stencil) ? maskPaint : paint;
        Apply(effect, projection, textures.Get(run.Page));
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, firstVertex[i] + run.BaseVertex, firstIndex[i] + run.FirstIndex, run.IndexCount / 3);
        DrawCalls++;
    }

    // A layer's picture over the whole view, texel to pixel, at the layer's opacity (premultiplied).
    void Lay(RenderTarget2D picture, float alpha)
    {
        var color = new XnaColor(alpha, alpha, alpha, alpha).PackedValue;
        layerCorners[0] = new DrawVertex(new Vector2(-1f, 1f), new Vector2(0f, 0f), color);
        layerCorners[1] = new DrawVertex(new Vector2(1f, 1f), new Vector2(1f, 0f), color);
        layerCorners[2] = new DrawVertex(new Vector2(-1f, -1f), new Vector2(0f, 1f), color);
        layerCorners[3] = new DrawVertex(new Vector2(1f, -1f), new Vector2(1f, 1f), color);
        device.BlendState = states.Normal;
        device.DepthStencilState = states.NoStencil;
        device.SamplerStates[0] = SamplerState.PointClamp;
        Apply(paint, XnaMatrix.Identity, picture);
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, layerCorners, 0, 2, Declaration);
        DrawCalls++;
    }

    void Apply(Effect effect, in XnaMatrix projection, Texture2D texture)
    {
        if (effect == paint)
        {
            paint.Projection = projection;
            paint.Texture = texture;
        }
        else
        {
            maskPaint.Projection = projection;
            maskPaint.Texture = texture;
        }
        effect.CurrentTechnique.Passes[0].Apply();
    }

    static XnaMatrix ToXna(in Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44);

    static XnaColor ToXna(Brinehold.Engine.Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        paint.Dispose();
        maskPaint.Dispose();
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        foreach (var picture in layerPictures) picture.Dispose();
        textures.Dispose();
    }
}
