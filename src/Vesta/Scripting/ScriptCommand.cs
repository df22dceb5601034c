namespace Vesta.Scripting;

/// <summary>One line of a play script: the command word, its arguments (quotes removed) and where it stands.</summary>
public sealed record ScriptCommand(int LineNumber, string Text, string Verb, IReadOnlyList<string> Arguments);
