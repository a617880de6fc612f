namespace TrainGame.Engine.Audio;

/// <summary>The mixer group a source belongs to, each with its own volume in the settings.</summary>
public enum AudioGroup { Effects, Music }
