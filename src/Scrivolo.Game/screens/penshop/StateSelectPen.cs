namespace Scrivolo.Screens.PenShop;

/// <summary>A pen was chosen in the shop.</summary>
public delegate void StateSelectPen(int id);
