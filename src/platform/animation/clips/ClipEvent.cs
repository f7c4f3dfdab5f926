/*
 * Reads a clip's event from one text or a list of them, matching each against a pattern whose
 * named groups become a Call, and reports an error at the node whose text doesn't fit.
 */
using System.Text.RegularExpressions;

namespace Corvanth.Platform;

/// <summary>The methods that a clip calls at one moment: "Name", "Name(argument)", or "Name?" if nobody need answer.</summary>
public sealed partial class ClipEvent : IFromData<ClipEvent>
{
    private ClipEvent(Call[] calls) => Calls = calls;

    internal Call[] Calls { get; }

    public static ClipEvent Read(DataNode node) => new([.. node.OneOrMany.Select(ReadCall)]);

    private static Call ReadCall(DataNode node) => Form().Match(node.Text) is { Success: true, Groups: var parts }
        ? new Call(parts["method"].Value, parts["argument"].Success ? parts["argument"].Value : null, parts["optional"].Success)
        : throw node.Error($"expected a method's name, not '{node.Text}'");

    /// <summary>
    /// "Step(left)?" fills all three groups; "Step()" fails, as brackets need an argument.
    /// </summary>
    [GeneratedRegex(@"^(?<method>\w+)(\((?<argument>.+)\))?(?<optional>\?)?$")]
    private static partial Regex Form();

    internal sealed record Call(string Method, string? Argument, bool IsOptional);
}
