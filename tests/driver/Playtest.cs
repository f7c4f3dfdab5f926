namespace Corvanth.Playtesting;

/// <summary>Plays the game with what a player has.</summary>
public sealed partial class Playtest;
