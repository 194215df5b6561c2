/*
 * Reports table rows that are incomplete or share a key, then names in code that the words lack.
 * The rows come from WordTable.Read, while a name found in code is looked up through Word.Find.
 * Problems is an iterator, so it reads nothing until it is enumerated.
 */
using System.Text.RegularExpressions;

namespace Cubby.Dev;

/// <summary>Each word has three texts with the same placeholders and stands once, and each that the code names exists.</summary>
sealed class WordsCheck : ICheck
{
    /// <summary>
    /// The lookbehinds pass over Kit.RoundButton and Kit.SideButton, and names that merely end in
    /// Kit.
    /// </summary>
    const string Users =
        @"Word\.(?:GetWord|Format)|ShowWord|(?<!\w)Kit\.(?:Text|Body|Note|Heading|Title|Dialog|Page|Field|\w*(?<!Round|Side)Button)";

    public IEnumerable<string> Problems()
    {
        var rows = WordTable.Read().ToArray();
        foreach (
            var row in rows.Where(row =>
                row.Texts.Contains("") || row.Texts.Select(Placeholders).Distinct().Count() > 1
            )
        )
            yield return $"{row.File}: {row.Key} lacks a text or a placeholder";
        foreach (var twins in rows.GroupBy(row => row.Key).Where(group => group.Count() > 1))
            yield return $"{twins.Key} stands in {string.Join(" and ", twins.Select(row => row.File))}";
        foreach (
            var (key, file) in Sources
                .Matches($"(?:{Users})\\(\\s*\"([^\"]+)\"\\s*[,)]")
                .Where(use => Word.Find(use.Name) is null)
        )
            yield return $"{file} names the missing word {key}";
    }

    /// <summary>
    /// Only the brace and the number count, once each and sorted, so "{1} of {0:N0}" and "{0}/{1}"
    /// both give "{0{1".
    /// </summary>
    static string Placeholders(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order());
}
