/*
 * Assembles the main menu in one pass and leaves it all in the scene, returning nothing. Build
 * first lays the 2D screens on one canvas, then hangs the sign boards and the character ring on
 * the menu camera, placed from spots those screens expose. The flow script comes after them
 * because it takes references to them, and the buttons are bound once it exists. Where two pieces
 * need each other, one is created with a field left empty and filled in further down, so moving a
 * block can leave a reference unset. Key handling and sound are added last.
 */
using TimberTrail.Game.Content.Ui.Panels;
using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Menu;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.Menu;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Kits;

/// <summary>
/// The main menu and its two other screens on the menu UI, the hanging 3D signs and the character ring riding with
/// the menu camera, the slow zoom, the menu's tune and its sound switches (on the one sound settings), and the loading
/// screens and tile looks that both modes share.
/// </summary>
public static class MenuKit
{
    /// <summary>
    /// Lower than every canvas order in PanelsKit, which start at 30, so the in-level panels sort
    /// above the menu.
    /// </summary>
    public const int CanvasOrder = 20;

    /// <summary>
    /// The menu camera must already carry a Camera component, because the sign boards are laid out
    /// through it.
    /// </summary>
    public static void Build(Scene scene, UiRoots ui, GameCameras cameras, AudioSettings audioSettings)
    {
        scene.Create("UIManager").AddScript<UIManager>();
        scene.Create("CharacterHandler").AddScript<CharacterHandler>();
        LoadingScreens.Build(scene);

        var camera = cameras.Menu;
        camera.AddScript<MenuScene>();
        var cam = camera.GetComponent<Camera>()!;

        var canvasObject = scene.Create("MenuCanvas", ui.MenuUI);
        canvasObject.AddScript<RectTransform>();
        canvasObject.AddScript<Canvas>().SortOrder = CanvasOrder;

        var fade = UiFactory.Image(scene, "BlackScreen", canvasObject, Vignette.Shape, new Color32(20, 12, 6, 235));
        fade.Rect.Stretch();
        // The image is stretched over the whole canvas, so it is kept out of pointer hits and
        // leaves presses to the buttons.
        fade.RaycastTarget = false;
        var fadeAnim = fade.Owner.AddScript(UiControllers.Animate(UiControllers.Fader(startOpaque: false)));

        // Handed over empty: the main screen needs it while being built, but the signs it follows
        // are placed from that screen's spots and so come later.
        var signsFollow = new MenuSignsFollow();
        var main = MainMenuScreen.Build(canvasObject, signsFollow);
        SoundSwitches.Build(main.SoundSwitchesSpot, audioSettings, menu: true, Vector2.Zero);
        var levels = LevelSelectScreen.Build(canvasObject);
        var chars = CharacterSelectScreen.Build(canvasObject);
        var quit = QuitDialogBuilder.Build(canvasObject);
        var settingsBoard = SettingsBoardBuilder.Build(canvasObject, audioSettings);
        main.Settings.Bind(settingsBoard.Open);
        ScreenRooms.Give(main.Screen, ScreenRooms.MainMenu);
        ScreenRooms.Give(levels.Screen, ScreenRooms.LevelSelect);
        ScreenRooms.Give(chars.Screen, ScreenRooms.CharacterSelect);
        ScreenRooms.Give(quit.Owner, ScreenRooms.QuitQuestion);

        var mainSigns = WoodSigns.Group(camera, "MainMenuSigns", active: true);
        // Boards come back in the order of the spots given: index 0 is the title, index 1 the play
        // board. The push effect below relies on that index.
        var mainBoards = WoodSigns.Boards(mainSigns, cam, WoodSigns.DistanceFor(MainMenuWoodUIMove.Lift), (main.TitleSpot, MainMenuScreen.TitleSize, true), (main.PlaySpot, MainMenuScreen.PlayBoardSize, true));
        mainSigns.AddScript(new MainMenuWoodUIMove { woodObjects = mainBoards, screen = main.Screen.GetComponent<RectTransform>() });
        // The play button's board is the menu's one 3D button: it sinks into the screen with the press.
        var playBoard = mainBoards[1].AddScript<PushButtonsEffect>();
        main.Play.Pressed += _ => playBoard.PushButton();
        // Closes the loop opened above: the follower made before the main screen now gets its
        // signs.
        signsFollow.signs = mainSigns.GetComponent<MainMenuWoodUIMove>();

        var charSigns = WoodSigns.Group(camera, "CharacterSelectSigns", active: false);
        var charBoards = WoodSigns.Boards(charSigns, cam, WoodSigns.DistanceFor(CharSelectWoodUIMove.Lift), (chars.TitleSpot, CharacterSelectScreen.TitleSize, true), (chars.NameSpot, CharacterSelectScreen.NameSize, false));
        var charMove = charSigns.AddScript(new CharSelectWoodUIMove { woodObjects = charBoards, screen = chars.Screen.GetComponent<RectTransform>() });
        // Made before the flow script because the slide below needs the page; its flow field is
        // filled once that script exists.
        var charsPage = chars.Screen.AddScript(new MenuPage
        {
            screen = MenuScreen.Characters, content = chars.ContentAnim.Owner,
            buttons = [chars.Prev, chars.Ok, chars.Next, chars.Back], escapeButton = chars.Back,
        });
        chars.Screen.AddScript(new FollowSignSlide { signs = charMove, page = charsPage });

        // Two results: the returned object is what the flow gets as the character scene, while the
        // out value is the script the arrows and OK drive.
        var ringSet = CharacterRing.Build(camera, out var ring);
        ring.okGO = chars.Ok.Owner;
        ring.nextAnim = chars.NextAnim;
        ring.prevAnim = chars.PrevAnim;
        // Names keep the roster's order, the same index CharacterKit builds its runners by, so
        // reordering the roster moves both together.
        var names = new string[CharacterRoster.All.Count];
        for (int i = 0; i < names.Length; i++) names[i] = CharacterRoster.All[i].Name;
        chars.Screen.AddScript(new CharacterNameLabel { circle = ring, label = chars.Name, names = names });

        var flow = canvasObject.AddScript(new MenuUIManager
        {
            mainMenuGOs = main.Group,
            characSelectMenuGOs = charSigns,
            levelSelectMenuGOs = levels.Group,
            characterSelectScene = ringSet,
            mainMenu = main.Screen,
            levelSelectMenu = levels.Screen,
            characterSelectMenu = chars.Screen,
            playButAnim = main.PlayAnim,
            characterMenuButAnim = main.CharacterAnim,
            blackScreenAnim = fadeAnim,
            soundAndMusicAnim = main.SoundSwitchesAnim,
            handleLevelScrolls = levels.Scroll,
        });

        main.Play.Bind(flow.PlayButtonClicked);
        main.Character.Bind(flow.CharacterMenuClicked);
        // Quit opens its dialog directly; the flow script takes no part in it.
        main.Quit.Bind(quit.Open);
        levels.Back.Bind(flow.BackToMenuFromLevels);
        chars.Back.Bind(flow.BackToMenuFromCharacters);
        chars.Next.Bind(ring.NextCharacter);
        chars.Prev.Bind(ring.PrevCharacter);
        chars.Ok.Bind(() =>
        {
            // The ring goes first, then the flow answers OK. The string below spells out both
            // calls, so keep it in step with them.
            ring.CharacterSet();
            flow.CharacterSelectOKClicked();
        }, "SelectCharacterCircle.CharacterSet + MenuUIManager.CharacterSelectOKClicked");

        // The buttons are collected once, here, so anything added under the screen later is not in
        // the list. Inactive ones are included.
        var mainPage = main.Screen.AddScript(new MenuPage
        {
            flow = flow, screen = MenuScreen.Main, content = main.Group,
            // Every button on the screen, the sound switches too, whoever built them.
            buttons = main.Screen.GetComponentsInChildren<Button>(includeInactive: true), escapeButton = main.Quit,
        });
        // Tiles lead the button list, so a tile's index there is also its index among the tiles.
        // With n tiles, Next sits at n, Prev at n + 1 and Back at n + 2.
        var levelsPage = levels.Screen.AddScript(new LevelSelectPage
        {
            flow = flow, screen = MenuScreen.Levels, content = levels.Group, settles = levels.Scroll.levelsPanel,
            buttons = [.. levels.Tiles, levels.Next, levels.Prev, levels.Back], escapeButton = levels.Back,
            levelScroll = levels.Scroll, levelTileCount = levels.Tiles.Length, secondPageFrom = LevelSelectScreen.LevelsPerPage,
        });
        charsPage.flow = flow;

        // The screens, each over those before it: whichever of them stands on top has the keys.
        var keys = canvasObject.AddScript(new ScreenKeys { frame = MenuButtons.FocusFrame(canvasObject) });
        keys.Register(mainPage);
        keys.Register(levelsPage);
        keys.Register(charsPage);
        // The dialog and the settings board open over the screens, so they are registered after
        // them; put earlier, they would rank below the screen they cover.
        keys.Register(quit);
        keys.Register(settingsBoard);

        canvasObject.AddScript(new MenuClicks { source = canvasObject.AddScript<AudioSource>(), click = GameSounds.Instance.ButtonClick });

        var music = scene.Create("MenuMusic", ui.MenuUI);
        // A child of the menu root, so it goes inactive with the menu. Its source is separate from
        // the click source, which keeps looping and the music group off the clicks.
        music.AddScript(new MenuMusic { source = music.AddScript(new AudioSource { OutputGroup = AudioGroup.Music, Loop = true }), tune = GameSounds.Instance.MenuTune });

    }
}
