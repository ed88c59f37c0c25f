namespace Brinehold.Engine;

/// <summary>How a run's premultiplied colour meets what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Source over: out = src + dst × (1 − src alpha).</summary>
    Normal,

    /// <summary>Adds light: out = src + dst.</summary>
    Additive,

    /// <summary>Darkens by the source colour: out = src × dst + dst × (1 − src alpha).</summary>
    Multiply,
}

/// <summary>
/// What a run does with the stencil, which holds how many masks cover each pixel. The view starts
/// with the stencil clear.
/// </summary>
public enum StencilMode
{
    /// <summary>Drawn everywhere; the stencil is neither read nor written.</summary>
    None,

    /// <summary>Drawn only where at least one mask covers the pixel.</summary>
    Inside,

    /// <summary>Drawn only where no mask covers the pixel.</summary>
    Outside,

    /// <summary>Paints no colour; adds one mask wherever the texture's alpha passes the cut-off.</summary>
    AddMask,

    /// <summary>Paints no colour; takes the mask away again where it was added.</summary>
    RemoveMask,
}

/// <summary>How a visual meets the masks of its draw group, or of the whole view when it has none.</summary>
public enum MaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,
}
