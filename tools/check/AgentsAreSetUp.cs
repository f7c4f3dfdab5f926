namespace Corvanth.Tools;

/// <summary>No enemy has settings that contradict one another, such as an eye above the highest point that it can see.</summary>
public sealed class AgentsAreSetUp : ContentCheck
{
    protected override IEnumerable<string> Problems(Playtest game) =>
        Content.All<Template>().Where(template => Looks(template.Source)).SelectMany(template =>
        {
            var corrections = new Corrections();
            return Attempt(() => Validate(template, corrections), template.Source)
                .Concat(corrections.Changed.Distinct().Select(setting =>
                    At(template.Source, $"in the template '{template.Name}': {setting} is at odds with the rest")));
        });

    private static void Validate(Template template, Corrections corrections)
    {
        if (template.Root.GetInChildren<TrevaskAI>(includeInactive: true) is null)
            return;

        foreach (var settings in template.CreateInactive().GetAllInChildren<IValidated>(includeInactive: true))
            settings.Validate(corrections);
    }
}
