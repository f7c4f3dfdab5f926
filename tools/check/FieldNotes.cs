using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Corvanth.Tools;

/// <summary>
/// The fields of the game that content sets, and which of them no line describes: none above it, none above the group of
/// fields that it belongs to, and none after it on its own line. <c>./dev check --fields</c> lists them.
/// </summary>
public static class FieldNotes
{
    public static int Report()
    {
        (int all, List<string> bare) = Find();
        bare.ForEach(Console.WriteLine);
        Console.WriteLine($"{bare.Count} of the {all} fields that content sets in src/game say nothing of what they mean.");
        return 0;
    }

    /// <summary>How many fields content sets, and those that are bare, each as file:line: Type.field.</summary>
    public static (int All, List<string> Bare) Find()
    {
        string top = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));
        while (!Directory.Exists(Path.Combine(top, "src/game")) && Path.GetDirectoryName(top) is { } up)
            top = up;

        var files = Directory.EnumerateFiles(Path.Combine(top, "src/game"), "*.cs", SearchOption.AllDirectories)
            .Select(file => (Place: Path.GetRelativePath(top, file).Replace('\\', '/'), Lines: File.ReadAllLines(file)))
            .ToList();

        int all = 0;
        List<string> bare = [];
        foreach (Type type in TypesThatContentFills().OrderBy(type => type.FullName, StringComparer.Ordinal))
        {
            var declaring = new Regex($@"\b(?:class|struct|record|interface)\s+{Regex.Escape(type.Name)}\b");
            var homes = files.Where(file => file.Lines.Any(declaring.IsMatch)).ToList();
            foreach (AuthoredMember member in AuthoredMember.Of(type).Where(member => member.Info.DeclaringType == type))
            {
                all++;
                if (Declaration(homes, member.Info.Name) is not { } found)
                    bare.Add($"{homes.FirstOrDefault().Place ?? type.FullName}: {type.Name}.{member.Info.Name}");
                else if (!IsDescribed(found.Lines, found.Line, member.Info.Name))
                    bare.Add($"{found.Place}:{found.Line + 1}: {type.Name}.{member.Info.Name}");
            }
        }

        return (all, bare);
    }

    private static (string Place, string[] Lines, int Line)? Declaration(
        List<(string Place, string[] Lines)> homes, string name)
    {
        var declared = new Regex($@"^\s*public\b[^;(){{}}]*\b{Regex.Escape(name)}\b\s*([=;,{{]|$)");
        var positional = new Regex($@"\brecord\b.*[(,]\s*[\w<>\[\]?,.: ]+\s{Regex.Escape(name)}\b\s*[,)=]");
        foreach (var (place, lines) in homes)
        {
            int line = Array.FindIndex(lines, text => declared.IsMatch(text) || positional.IsMatch(text));
            if (line >= 0)
                return (place, lines, line);
        }

        return null;
    }

    /// <summary>
    /// A summary or comment right above it; or a plain comment above the run of fields that it is in, which speaks for the
    /// group; or one after it on its line; or, in a record's list of values, a line for it among the record's.
    /// </summary>
    private static bool IsDescribed(string[] lines, int line, string name)
    {
        if (lines[line].Contains("//") || lines.Any(text => text.Contains($"<param name=\"{name}\">")))
            return true;

        for (int above = line - 1; above >= 0; above--)
        {
            string text = lines[above].Trim();
            if (text.StartsWith("///"))
                return above == line - 1 || IsAttribute(lines[above + 1]);
            if (text.StartsWith("//"))
                return true;
            if (!IsAttribute(text) && !IsField(text))
                return false;
        }

        return false;
    }

    private static bool IsAttribute(string text) => text.Trim().StartsWith('[');

    private static bool IsField(string text) =>
        Regex.IsMatch(text, @"^\s*(public|private|internal|protected)\b[^(]*(;|=.*;|,)\s*$") && !text.Contains(" => ");

    /// <summary>The game's components and assets, and the records that their fields hold, to any depth.</summary>
    private static HashSet<Type> TypesThatContentFills()
    {
        Assembly game = typeof(Game).Assembly;
        HashSet<Type> found = [];
        Stack<Type> waiting = new(game.GetTypes().Where(type =>
            !type.ContainsGenericParameters && (type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset)))));
        while (waiting.TryPop(out Type? type))
        {
            if (!found.Add(type))
                continue;

            foreach (AuthoredMember member in AuthoredMember.Of(type))
            {
                foreach (Type held in Held(member.Type).Where(held => held.Assembly == game && !held.IsEnum
                    && !held.IsAssignableTo(typeof(Component)) && !held.IsAssignableTo(typeof(Asset)) && !held.ContainsGenericParameters))
                    waiting.Push(held);
            }
        }

        return found;
    }

    private static IEnumerable<Type> Held(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } plain)
            return Held(plain);
        if (type.IsArray)
            return Held(type.GetElementType()!);
        if (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)))
            return type.GenericTypeArguments.SelectMany(Held);
        return [type];
    }
}
