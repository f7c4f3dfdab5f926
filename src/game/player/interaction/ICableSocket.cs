namespace Corvanth;

/// <summary>The end of a cable or pipe, which a held "Connector" or "Water Pipes" unlinks.</summary>
public interface ICableSocket
{
    void ClearPoint();
}
