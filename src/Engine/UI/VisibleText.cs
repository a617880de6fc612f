namespace TrainGame.Engine.UI;

/// <summary>A label on screen: its object's path, its text with markup, and the text as shown.</summary>
public readonly record struct VisibleText(string Path, string Text, string Shown);
