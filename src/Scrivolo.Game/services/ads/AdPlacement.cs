namespace Scrivolo.Services.Ads;

/// <summary>What a rewarded video is watched for; the network names it on the video it shows.</summary>
public enum AdPlacement
{
    Hint,
    DoubleGems,
}
