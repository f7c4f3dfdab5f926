namespace Corvanth.Platform;

/// <summary>Shows web pages. The game goes through <see cref="OutsideServices.OpenLink"/>, which checks the address.</summary>
public interface IBrowser
{
    void Open(Uri address);
}
