namespace Brinehold.Engine;

/// <summary>
/// A stretch of the draw list drawn with one page and one state: one draw call. Indices count from
/// <see cref="BaseVertex"/>. A renderer needs nothing but these fields to draw the run.
/// </summary>
public readonly record struct DrawRun(TexturePage? Page, int FirstIndex, int IndexCount, int BaseVertex,
    BlendMode Blend = BlendMode.Normal, StencilMode Stencil = StencilMode.None);

public sealed partial class DrawList
{
    readonly List<DrawRun> runs = [];
    TexturePage? runPage;
    BlendMode runBlend;
    StencilMode runStencil;
    int runFirstIndex;
    int runIndexCount;
    bool runOpen;

    // Indices are 16-bit, relative to the run's first vertex; a run breaks before it would overflow.
    int RunFirstVertex { get; set; }

    /// <summary>The blend of what is appended next; a change starts a new run.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>The stencil use of what is appended next; a change starts a new run.</summary>
    public StencilMode Stencil { get; set; }

    public IReadOnlyList<DrawRun> Runs
    {
        get
        {
            CloseRun();
            return runs;
        }
    }

    void BeginRun(TexturePage? page, int vertexCount)
    {
        if (runOpen && (page != runPage || Blend != runBlend || Stencil != runStencil
            || this.vertexCount - RunFirstVertex + vertexCount > ushort.MaxValue + 1)) CloseRun();
        if (runOpen) return;
        runOpen = true;
        runPage = page;
        runBlend = Blend;
        runStencil = Stencil;
        runFirstIndex = indexCount;
        runIndexCount = 0;
        RunFirstVertex = this.vertexCount;
    }

    void EndRun(int indexCountAdded) => runIndexCount += indexCountAdded;

    /// <summary>Ends the current run, so that what follows starts a new one.</summary>
    public void Break() => CloseRun();

    void CloseRun()
    {
        if (!runOpen) return;
        runOpen = false;
        if (runIndexCount > 0) runs.Add(new DrawRun(runPage, runFirstIndex, runIndexCount, RunFirstVertex, runBlend, runStencil));
    }

    void ClearRuns()
    {
        runs.Clear();
        runOpen = false;
        RunFirstVertex = 0;
        Blend = BlendMode.Normal;
        Stencil = StencilMode.None;
    }
}
