using System.Text;

namespace Cubby.Pack;

/// <summary>Makes the configs that have an entry for each level, out of sources with one for each range: "18-99".</summary>
static class LevelTables
{
    public static void Pack(PackJob job)
    {
        foreach (var source in job.Sources("tables", "*.json"))
            job.Produce("configs/" + Path.GetFileName(source), [source], () => Expand(job.SourcePath(source)));
    }

    static byte[] Expand(string file)
    {
        var table = new Json();
        foreach (var (range, entry) in Json.Parse(File.ReadAllText(file)).Members)
        {
            var ends = Array.ConvertAll(range.Split('-'), int.Parse);
            for (var level = ends[0]; level <= ends[^1]; level++)
                table[$"{level}"] = entry;
        }
        return Encoding.UTF8.GetBytes(table.ToJson());
    }
}
