namespace Cubby.Engine;

/// <summary>Where each row of a list starts. A row that has never been shown is taken to be of the usual size.</summary>
sealed class RowExtents
{
    readonly List<float?> sizes = [];
    readonly List<float> starts = [0];
    (float UsualSize, float Spacing) measures;

    /// <summary>How far each row is moved along from where the rows before it end. It must not shrink from row to row.</summary>
    public Func<int, float>? Offset { get; set; }

    public int Count => sizes.Count;
    public float Length => Count == 0 ? 0 : EndOf(Count - 1);

    public void Resize(int count)
    {
        if (count < Count)
            sizes.RemoveRange(count, Count - count);
        while (Count < count)
            sizes.Add(null);
        ForgetStartsAfter(count);
    }

    public void SetMeasures(float usualSize, float spacing)
    {
        if (measures == (usualSize, spacing))
            return;
        measures = (usualSize, spacing);
        ForgetStartsAfter(0);
    }

    public float SizeOf(int index) => sizes[index] ?? measures.UsualSize;

    /// <summary>Records a row's real size, and returns by how much it grew.</summary>
    public float SetSize(int index, float size)
    {
        var growth = size - SizeOf(index);
        sizes[index] = size;
        if (growth != 0)
            ForgetStartsAfter(index);
        return growth;
    }

    public float StartOf(int index)
    {
        while (starts.Count <= index)
            starts.Add(starts[^1] + SizeOf(starts.Count - 1) + measures.Spacing);
        return starts[index] + (Offset is null || Count == 0 ? 0 : Offset(Math.Min(index, Count - 1)));
    }

    public float EndOf(int index) => StartOf(index) + SizeOf(index);

    /// <summary>The first row that ends beyond a position; the count when there is none.</summary>
    public int FirstEndingAfter(float position)
    {
        var (low, high) = (0, Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = EndOf(middle) > position ? (low, middle) : (middle + 1, high);
        }
        return low;
    }

    void ForgetStartsAfter(int index)
    {
        if (starts.Count > index + 1)
            starts.RemoveRange(index + 1, starts.Count - index - 1);
    }
}
