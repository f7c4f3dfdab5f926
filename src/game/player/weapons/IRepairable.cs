namespace Corvanth;

/// <summary>Something that a blow from a building tool mends.</summary>
public interface IRepairable
{
    void Repair();
}
