namespace Cubby.Frame;

/// <summary>A model whose texts <see cref="ModelManager"/> reads and parses at start-up, before it is initialised.</summary>
interface IModel
{
    /// <summary>Reads the model's texts, on the main thread.</summary>
    void LoadJsonStr();

    /// <summary>Starts parsing them on a worker, which touches nothing else.</summary>
    Task AnalysisJson();
}
