using System.Text;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Game.Sidegames;

namespace ContentTool.Models;

/// <summary>
/// The puzzle's generated resources: one model file per design ("Model/" + id + ".json") and the screw-position file
/// ("NingLuoSiIcon/PosInFo.xml") that holds each model's fly-in offset and each screw's camera values in screw order.
/// </summary>
public static class PuzzleModelFiles
{
    public const string PositionFile = "NingLuoSiIcon/PosInFo.xml";

    /// <summary>Every file: its path under the resource folder to its text.</summary>
    public static SortedDictionary<string, string> Emit(IEnumerable<PuzzleModelDesign> designs)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var objects = new XElement("objects");
        foreach (var design in designs)
        {
            var spots = new List<ScrewSpot>();
            var root = design.Build().ToData([0], spots);
            var model = new PuzzleModelData { Name = design.Id, Children = [root] };
            files[PuzzleResources.ModelFolder + design.Id + ".json"] = JsonSerializer.Serialize(model, PuzzleModelData.Json);
            var dis = string.Join(",", ScrewSpot.Num(design.FlyIn.X), ScrewSpot.Num(design.FlyIn.Y), ScrewSpot.Num(design.FlyIn.Z));
            objects.Add(new XElement("model", new XAttribute("name", design.Id),
                new XElement("flyin", new XAttribute("vector", NingLuoSixml.DisVector), dis),
                new XElement("screws", spots.Select(s => new XElement("param", s.ParamText())))));
        }

        var settings = new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding(false), OmitXmlDeclaration = false, NewLineChars = "\n" };
        var text = new StringBuilder();
        using (var writer = XmlWriter.Create(new StringWriter(text), settings))
        {
            new XDocument(objects).Save(writer);
        }

        files[PositionFile] = text.ToString().Replace("utf-16", "utf-8", StringComparison.Ordinal) + "\n";
        return files;
    }

    /// <summary>Writes the files that differ; returns how many were written.</summary>
    public static int Write(string resourceRoot, IReadOnlyDictionary<string, string> files)
    {
        var written = 0;
        foreach (var (relative, text) in files)
        {
            var target = Path.Combine(resourceRoot, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (!File.Exists(target) || File.ReadAllText(target) != text)
            {
                File.WriteAllText(target, text);
                written++;
            }
        }

        return written;
    }

    /// <summary>Files missing or different from what the designs give.</summary>
    public static List<string> Differences(string resourceRoot, IReadOnlyDictionary<string, string> files) =>
        files.Where(f => !File.Exists(Path.Combine(resourceRoot, f.Key)) || File.ReadAllText(Path.Combine(resourceRoot, f.Key)) != f.Value)
            .Select(f => $"differs or missing: {f.Key}")
            .ToList();
}
