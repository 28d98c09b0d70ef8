using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Presentation;

/// <summary>Names the win animation of the character rig on the same object.</summary>
public sealed class CharacterRig : Behaviour
{
    public string animWin = "";
}
