namespace Scrivolo.Core;

/// <summary>How well a winning stroke matched, in one to three stars, as the player is told after a win.</summary>
public static class MatchRating
{
    /// <summary>Cloud distances to the nearest answer at or under which a stroke gets three stars, then two.</summary>
    public const float ThreeStars = 0.12f;
    public const float TwoStars = 0.3f;

    /// <summary>
    /// Three stars for a stroke close to one of the level's answers, two for a fair one, one for a stroke that only
    /// just passed; a level without shapes rates by how far the counted share cleared its threshold.
    /// </summary>
    public static int Stars(StrokeJudgement judgement, Level item)
    {
        if (judgement.Shape.IsChecked)
        {
            var distance = judgement.Shape.AnswerDistance;
            return distance <= ThreeStars ? 3 : distance <= TwoStars ? 2 : 1;
        }
        var room = 1f - item.percentInside;
        var cleared = room > 0f ? (judgement.Share - item.percentInside) / room : 1f;
        return cleared >= 0.5f ? 3 : cleared >= 0.2f ? 2 : 1;
    }
}
