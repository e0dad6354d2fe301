namespace Curbside.Engine;

/// <summary>A stretch of label text in one style. A null <see cref="Color"/> means the label's own colour.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, float Size, bool Bold, bool Italic);
