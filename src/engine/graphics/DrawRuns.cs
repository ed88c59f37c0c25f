namespace Brinehold.Engine;

/// <summary>A stretch of the draw list drawn with one page and one state: one draw call.</summary>
public readonly record struct DrawRun(TexturePage? Page, int FirstIndex, int IndexCount, int BaseVertex);

public sealed partial class DrawList
{
    readonly List<DrawRun> runs = [];
    TexturePage? runPage;
    int runFirstIndex;
    int runIndexCount;
    bool runOpen;

    // Indices are 16-bit, relative to the run's first vertex; a run breaks before it would overflow.
    int RunFirstVertex { get; set; }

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
        if (runOpen && (page != runPage || this.vertexCount - RunFirstVertex + vertexCount > ushort.MaxValue)) CloseRun();
        if (runOpen) return;
        runOpen = true;
        runPage = page;
        runFirstIndex = indexCount;
        runIndexCount = 0;
        RunFirstVertex = this.vertexCount;
    }

    void EndRun(int indexCountAdded) => runIndexCount += indexCountAdded;

    /// <summary>Ends the current run, so that a change of state (a mask, a camera) starts a new one.</summary>
    public void Break() => CloseRun();

    void CloseRun()
    {
        if (!runOpen) return;
        runOpen = false;
        if (runIndexCount > 0) runs.Add(new DrawRun(runPage, runFirstIndex, runIndexCount, RunFirstVertex));
    }

    void ClearRuns()
    {
        runs.Clear();
        runOpen = false;
        RunFirstVertex = 0;
    }
}
