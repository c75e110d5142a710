using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// Breaks the text of a JSON file the ways hand edits, bad merges and half-written files do: cut short, a flipped byte,
/// a value turned null, a field written twice, a number made huge or negative. One mutation per call, drawn from <see cref="Random"/>.
/// </summary>
static partial class JsonMutator
{
    static readonly string[] numbers = ["-1", "0", "2147483647", "2147483648", "-2147483649", "99999", "1e39", "-1e39", "1e308", "0.5", "-0"];

    public static string Mutate(string text, Random random)
    {
        switch (random.Next(6))
        {
            case 0: return text[..random.Next(text.Length)];
            case 1:
                var bytes = Encoding.UTF8.GetBytes(text);
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return Encoding.UTF8.GetString(bytes);
            case 2: return ReplaceOne(Value(), text, random, _ => "null");
            case 3: return ReplaceOne(Field(), text, random, m => $"{m.Value} {random.Next(3)}, {m.Value}");
            case 4: return ReplaceOne(Number(), text, random, _ => numbers[random.Next(numbers.Length)]);
            default: return ReplaceOne(Number(), text, random, m => m.Value.StartsWith('-') ? m.Value[1..] : "-" + m.Value);
        }
    }

    static string ReplaceOne(Regex pattern, string text, Random random, Func<Match, string> replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0) return text;
        var m = matches[random.Next(matches.Count)];
        return text[..m.Index] + replacement(m) + text[(m.Index + m.Length)..];
    }

    [GeneratedRegex("""-?\d+(\.\d+)?([eE][-+]?\d+)?""")]
    private static partial Regex Number();

    [GeneratedRegex(""""(?<=[:\[,]\s*)("[^"]*"|-?\d[\d.eE+-]*|\[|\{)"""")]
    private static partial Regex Value();

    [GeneratedRegex(""""(?<=[{,]\s*)"[^"]+"\s*:"""")]
    private static partial Regex Field();
}
