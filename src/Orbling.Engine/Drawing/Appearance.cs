namespace Orbling.Engine;

/// <summary>
/// What a node's own drawing shows, apart from its place, size and colouring: a picture, a style, a text and the numbers
/// that it is drawn with. Two that are equal draw alike, which lets a flattened widget keep a picture of it.
/// </summary>
public readonly record struct Appearance(object? Source, Vector4 Numbers = default);
