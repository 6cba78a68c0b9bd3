using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// One level tile: from the saved progress it shows its best stars, the empty stars of the level to play next, or a
/// lock. Open are the levels with a star record, the one after the highest completed, and level 1 on a fresh install.
/// </summary>
public sealed class LevelOpen : Script
{
    public int indx;

    private Button? button;
    private Text? label;

    public Button? Button => button;

    protected override void FirstFrame()
    {
        button = GetComponent<Button>();
        label = Owner.Children.Count > 0 ? Owner.Children[0].GetComponent<Text>() : null;

        var key = LevelProgress.BestStarsKey(indx);
        if (Prefs.HasKey(key))
        {
            switch (Prefs.GetInt(key))
            {
                case 3: Show(levelImage.three); break;
                case 2: Show(levelImage.two); break;
                case 1: Show(levelImage.one); break;
            }
            ShowNumber();
            SetPressable(true);
            Owner.FindChild(LevelTile.RelaxedName)?.SetActive(LevelProgress.BestWasRelaxed(indx));
            Owner.FindChild(LevelTile.ParName)?.SetActive(LogRecord.AtPar(indx));
        }
        else if (Prefs.HasKey(SaveKeys.LevelsCompleted))
        {
            if (Prefs.GetInt(SaveKeys.LevelsCompleted) + 1 == indx) OpenNext(showNumber: true);
            else Lock();
        }
        else if (indx == 1) OpenNext(showNumber: false);
        else Lock();
    }

    private void OpenNext(bool showNumber)
    {
        if (showNumber) ShowNumber();
        Show(levelImage.zero);
        SetPressable(true);
    }

    private void Lock()
    {
        Show(levelImage.locked);
        label?.SetChars(default);
        SetPressable(false);
    }

    private void ShowNumber() => label?.SetNumber(indx);

    private void Show(levelImage img)
    {
        var look = UIManager.Instance?.GiveLevelImage(img);
        if (look != null && button != null) LevelTile.Paint(button, look);
    }

    private void SetPressable(bool pressable)
    {
        if (button != null) button.Interactable = pressable;
    }

    public void Pressed() => LevelController.Instance?.lvlClicked(indx);
}
