namespace Scrivolo.Screens;

public sealed partial class UIManager
{
    /// <summary>Bound to the Halloween control: plays the other set, from its own progress.</summary>
    public void ButtonModeHalloween()
    {
        EndLevelFlow();
        CloseSetting();
        var game = Game;
        game.ButtonModeHalloween();
        game.txtScoreDone.Content = "";
        if (game.IsSetFinished)
        {
            buttonNext.SetActive(false);
            buttonHint.SetActive(false);
            ShowComingSoon();
        }
        else
        {
            ShowBoard();
        }
        RefreshHalloween();
    }

    // The control says which set it leads to, and like the settings button it waits until the tutorial is over.
    private void RefreshHalloween()
    {
        if (buttonHalloween is null)
            return;
        buttonHalloween.SetActive(!IsTut);
        buttonHalloween.GetBehaviour<HalloweenControl>()?.Show(Game.IsHalloween);
    }
}
