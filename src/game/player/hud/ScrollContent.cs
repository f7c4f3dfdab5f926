namespace Corvanth;

/// <summary>The content of a list that goes back to its top whenever its window opens or closes.</summary>
public sealed class ScrollContent : Component
{
    protected override void OnStart() => GetInParents<Window>()?.OpenLis.AddChangeListener(Rewind);

    private void Rewind() => GetInParents<ScrollView>(true)?.Position = 0f;
}
