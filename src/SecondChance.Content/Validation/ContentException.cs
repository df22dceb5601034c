namespace SecondChance.Content.Validation;

/// <summary>An authoring fault found when content is built: the one-line message names where it lies and what is missing.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message) { }

    public ContentException(string message, Exception inner) : base(message, inner) { }
}
