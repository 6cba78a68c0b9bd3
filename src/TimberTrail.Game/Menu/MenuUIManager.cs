using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Menu;

/// <summary>
/// Moves the player between the main menu, the level select and the character select. Every change of screen is a
/// little choreography on real time, so the signs, the fade and the panels arrive one after another. Each screen is a
/// <see cref="MenuPage"/> and comes and goes on the one path every screen shares.
/// </summary>
public sealed class MenuUIManager : Script
{
    public const float ShowDelay = 0.6f;

    // Authored with the scene, in this order.
    public SceneObject? mainMenuGOs;
    public SceneObject? characSelectMenuGOs;
    public SceneObject? levelSelectMenuGOs;
    public SceneObject? characterSelectScene;
    public SceneObject? mainMenu;
    public SceneObject? levelSelectMenu;
    public SceneObject? characterSelectMenu;
    public Animator? playButAnim;
    public Animator? characterMenuButAnim;
    public Animator? blackScreenAnim;
    public Animator? soundAndMusicAnim;
    public HandleLevelScroll? handleLevelScrolls;

    public bool tutCompleted;

    /// <summary>Which screen the player is on or on the way to; keyboard focus and Esc follow it.</summary>
    public MenuScreen Screen { get; private set; } = MenuScreen.Main;

    protected override void FirstFrame()
    {
        if (Prefs.HasKey(SaveKeys.TutorialCompleted)) tutCompleted = true;
        else characterMenuButAnim?.Owner.SetActive(false);

        Main?.Panel.Present();
        Levels?.Panel.Conceal();
        Characters?.Panel.Conceal();
        characSelectMenuGOs?.SetActive(false);
        After(ShowDelay, ShowMain);
    }

    public void PlayButtonClicked()
    {
        playButAnim?.SetTrigger("play");
        if (!tutCompleted)
        {
            CharacterMenuClicked();
            return;
        }
        Screen = MenuScreen.Levels;
        After(0.4f, HideMain);
        After(0.4f, FadeIn);
        After(0.8f, () =>
        {
            Main?.Panel.Close();
            OpenLevelSelect();
        });
    }

    public void CharacterMenuClicked()
    {
        characterMenuButAnim?.SetTrigger("clicked");
        Screen = MenuScreen.Characters;
        After(0.3f, HideMain);
        After(0.6f, () =>
        {
            Main?.Panel.Close();
            Characters?.Panel.Open();
            characSelectMenuGOs?.SetActive(true);
            characterSelectScene?.SetActive(true);
        });
        After(0.6f, FadeIn);
        After(0.7f, () => CharacterSigns?.ShowCharacterScene(true));
    }

    public void BackToMenuFromLevels()
    {
        handleLevelScrolls?.HideLevels();
        Levels?.Panel.Hide(null, null);
        Screen = MenuScreen.Main;
        After(0.4f, () => levelSelectMenuGOs?.SetActive(false));
        After(0.6f, FadeOut);
        After(0.8f, () =>
        {
            // The screen comes back on before its group is told to show, so the group hears it switched on.
            Main?.Panel.Open();
            ShowMain();
            Levels?.Panel.Close();
        });
    }

    public void CharacterSelectOKClicked()
    {
        if (tutCompleted)
        {
            BackToMenuFromCharacters();
            return;
        }
        // The first play goes on to the levels with the black layer still in.
        Screen = MenuScreen.Levels;
        After(0.5f, () => CharacterSigns?.ShowCharacterScene(false));
        After(0.7f, () =>
        {
            Characters?.Panel.Close();
            characterSelectScene?.SetActive(false);
            OpenLevelSelect();
        });
    }

    /// <summary>The way back from the character select to the main menu: what OK does once the tutorial is done, and what Esc does always.</summary>
    public void BackToMenuFromCharacters()
    {
        Screen = MenuScreen.Main;
        After(0.5f, FadeOut);
        After(0.5f, () => CharacterSigns?.ShowCharacterScene(false));
        After(0.7f, () =>
        {
            Main?.Panel.Open();
            Characters?.Panel.Close();
            // The ring stands in the clearing in front of the main menu's signs; it leaves with its screen.
            characterSelectScene?.SetActive(false);
        });
        After(0.8f, ShowMain);
    }

    private CharSelectWoodUIMove? CharacterSigns => characSelectMenuGOs?.GetComponent<CharSelectWoodUIMove>();

    private MenuPage? Main => mainMenu?.GetComponent<MenuPage>();
    private MenuPage? Levels => levelSelectMenu?.GetComponent<MenuPage>();
    private MenuPage? Characters => characterSelectMenu?.GetComponent<MenuPage>();

    private void ShowMain()
    {
        Main?.Panel.Show("show");
        soundAndMusicAnim?.SetTrigger("show");
    }

    private void HideMain()
    {
        Main?.Panel.Hide("hide", null);
        soundAndMusicAnim?.SetTrigger("hide");
    }

    private void FadeIn() => blackScreenAnim?.SetTrigger("fadein");

    private void FadeOut() => blackScreenAnim?.SetTrigger("fadeout");

    private void OpenLevelSelect()
    {
        Levels?.Panel.Open();
        // The level select's pieces each take their own "show".
        Levels?.Panel.Show(null);
        handleLevelScrolls?.ShowLevels();
    }

    private void After(float realSeconds, Action action) => ExecuteWithDelay.DelayExecution(this, action, realSeconds, false);
}
