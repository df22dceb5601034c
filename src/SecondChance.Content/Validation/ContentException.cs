namespace SecondChance.Content.Validation;

/// <summary>An authoring fault found when content is built: the message names the scene, the sequence and what is missing.</summary>
public sealed class ContentException(string message) : Exception(message);
