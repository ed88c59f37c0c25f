using Brinehold.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.Desktop;

/// <summary>The fixed GPU states a draw run's blend and stencil modes stand for. All colour is premultiplied.</summary>
sealed class RenderStates
{
    public readonly RasterizerState Rasterizer = new()
    {
        // A turned camera mirrors the picture and so reverses every triangle's winding.
        CullMode = CullMode.None,
        MultiSampleAntiAlias = true,
    };

    // Linear between texels and between mip levels: smooth at any window size.
    readonly SamplerState clamped = SamplerState.LinearClamp;
    readonly SamplerState repeating = SamplerState.LinearWrap;

    public readonly BlendState Normal = BlendState.AlphaBlend;
    readonly BlendState additive = new()
    {
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };
    readonly BlendState multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor,
        AlphaSourceBlend = Blend.Zero,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaDestinationBlend = Blend.One,
    };
    readonly BlendState maskWrite = new() { ColorWriteChannels = ColorWriteChannels.None };

    public readonly BlendState Opaque = BlendState.Opaque;

    public readonly DepthStencilState NoStencil = new() { DepthBufferEnable = false, StencilEnable = false };
    readonly DepthStencilState inside = Test(CompareFunction.Less);    // 0 < masks here
    readonly DepthStencilState outside = Test(CompareFunction.Equal);  // 0 == masks here
    readonly DepthStencilState addMask = Write(StencilOperation.Increment);
    readonly DepthStencilState removeMask = Write(StencilOperation.Decrement);

    public SamplerState SamplerFor(TexturePage? page) => page is { Repeats: true } ? repeating : clamped;

    public BlendState BlendFor(DrawRun run) => IsMaskWrite(run.Stencil) ? maskWrite : run.Blend switch
    {
        BlendMode.Additive => additive,
        BlendMode.Multiply => multiply,
        _ => Normal,
    };

    public DepthStencilState StencilFor(StencilMode mode) => mode switch
    {
        StencilMode.Inside => inside,
        StencilMode.Outside => outside,
        StencilMode.AddMask => addMask,
        StencilMode.RemoveMask => removeMask,
        _ => NoStencil,
    };

    public static bool IsMaskWrite(StencilMode mode) => mode is StencilMode.AddMask or StencilMode.RemoveMask;

    /// <summary>
    /// Makes the next draw bind its texture afresh. Making a texture (a page's, one reserved ahead, a
    /// picture to draw into) binds it on the card behind the device's back, and the device, believing
    /// its first unit still holds the texture it last set there, would draw that one's sprites from the
    /// new texture's pixels: a page of the atlas filling in where the title's sky should stand.
    /// </summary>
    public static void ForgetTexture(GraphicsDevice device) => device.Textures[0] = null;

    static DepthStencilState Test(CompareFunction function) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = function,
        ReferenceStencil = 0,
        StencilPass = StencilOperation.Keep,
        StencilFail = StencilOperation.Keep,
    };

    static DepthStencilState Write(StencilOperation operation) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = operation,
    };
}
