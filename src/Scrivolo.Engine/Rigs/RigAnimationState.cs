namespace Scrivolo.Engine.Rigs;

/// <summary>Numbered tracks, each playing one animation; higher tracks are applied after lower ones.</summary>
public sealed class RigAnimationState
{
    private readonly List<RigTrack?> tracks = [];

    public IReadOnlyList<RigTrack?> Tracks => tracks;

    /// <summary>Plays <paramref name="animationName"/> on a track from its start, replacing what the track played.</summary>
    public RigTrack SetAnimation(int trackIndex, string animationName, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        ArgumentNullException.ThrowIfNull(animationName);
        while (tracks.Count <= trackIndex)
            tracks.Add(null);
        var track = new RigTrack(animationName, loop);
        tracks[trackIndex] = track;
        return track;
    }

    /// <summary>What the track plays, or null.</summary>
    public RigTrack? GetCurrent(int trackIndex) => trackIndex < tracks.Count ? tracks[trackIndex] : null;

    internal void Advance(float seconds)
    {
        foreach (var track in tracks)
            if (track is not null)
                track.Time += seconds;
    }
}
