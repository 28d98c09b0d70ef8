namespace Scrivolo.Engine.Audio;

/// <summary>What a recording device was asked to do, in order.</summary>
public readonly record struct AudioRequest(string Kind, string Clip, int Voice, float Volume, bool Loop);
