using System.Text.RegularExpressions;

namespace Game.Tests.Content;

/// <summary>Finds the language keys that code names as string literals in the calls the content README lists.</summary>
public static partial class LanguageKeyScan
{
    public static IEnumerable<string> KeysInCode(string sourceRoot) =>
        Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .SelectMany(f => KeysIn(File.ReadAllText(f)));

    public static IEnumerable<string> KeysIn(string code) => KeyUse().Matches(code).Select(m => m.Groups["key"].Value);

    [GeneratedRegex(@"(?:\b(?:GetValue|ShowWithKey|KeyChange)\(\s*|(?:\.|[{,]\s*)key\s*=\s*)""(?<key>[^""\\]+)""")]
    private static partial Regex KeyUse();
}
