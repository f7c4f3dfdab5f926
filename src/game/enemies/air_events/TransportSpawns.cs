namespace Corvanth;

/// <summary>The spawner of cargo planes, which flares and supply packs call on.</summary>
public sealed class TransportSpawns : PlaneSpawns;
