namespace Corvanth;

/// <summary>The bar that the game starts with. It leads to the intro.</summary>
public sealed class Welcome : LoadingBar
{
    protected override void OnStart() => BeginLoad("Index");
}
