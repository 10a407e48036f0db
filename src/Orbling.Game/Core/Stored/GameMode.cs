namespace Orbling.Game;

/// <summary>Part of stored keys, by name. The puzzle game has two more modes, which go by their numbers.</summary>
public enum GameMode { Classic, Ranked, Campaign }
