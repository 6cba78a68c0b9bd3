/*
 * Builds the rating card and wires its stars and two plates to one script. The script goes on the
 * outer host and keeps the card below it as a separate object, so the card can be switched without
 * touching the script's own object. It is created before the stars, because their press actions
 * call it, and is attached last, when its fields are filled.
 */
using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The rate prompt's card: a wooden board over a dark layer, the question, five stars in a row, and "Later" and "Never" on plates.</summary>
public static class RateCardBuilder
{
    public const float StarSize = 84f;

    public static RateCard Build(Scene scene, SceneObject parent)
    {
        var host = PanelParts.Root(scene, parent, "RatePrompt");
        var card = PanelParts.Root(scene, host, "Card");
        // The negative inset pushes the shade 400 units past the card on every side.
        UiFactory.Image(scene, "DarkScreen", card, null, PanelParts.Shade).Rect.Stretch(-400f);
        var board = PanelParts.Board(scene, card, "Board", RateCard.Question, new Vector2(640f, 360f));
        var rate = new RateCard
        {
            card = card,
            boardAnim = board.Owner.AddScript(UiControllers.Animate(UiControllers.Panel())),
            caption = board.Owner.FindChild("Title")!.GetComponent<Text>(),
            litStar = StarFullIcon.Shape,
            unlitStar = StarEmptyIcon.Shape,
            litColour = UiPalette.Gold,
            unlitColour = UiPalette.StarSlot,
        };

        var stars = new Image[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Each star needs its own copy: a lambda capturing i would see its final value, 5,
            // whichever star was pressed.
            int count = i + 1;
            var star = UiFactory.Image(scene, "Star" + count, board.Owner, StarEmptyIcon.Shape, UiPalette.StarSlot);
            star.Rect.Size = new Vector2(StarSize);
            // Centres run from -200 to 200 with the third star in the middle; at 84 wide,
            // neighbours stand 16 apart.
            star.Rect.AnchoredPosition = new Vector2((i - 2) * 100f, -10f);
            star.Owner.AddScript<Button>().Bind(() => rate.Rate(count), "RateCard.Rate" + count);
            stars[i] = star;
        }
        rate.stars = stars;
        rate.later = Choice(scene, board.Owner, "Later", new Vector2(-130f, 110f), UiPalette.Orange).Bind(rate.Later).Owner;
        rate.never = Choice(scene, board.Owner, "Never", new Vector2(130f, 110f), UiPalette.Red).Bind(rate.Never).Owner;
        return host.AddScript(rate);
    }

    /// <summary>
    /// Makes a plate with a word on it and returns its button unbound, so the caller chains the
    /// action and takes the owner. The label ignores raycasts, leaving presses to the plate.
    /// </summary>
    private static Button Choice(Scene scene, SceneObject board, string word, Vector2 position, Color32 colour)
    {
        var plate = UiFactory.Image(scene, word, board, RoundedPlate.Of(20f, 4f), colour);
        plate.Rect.Size = new Vector2(200f, 76f);
        plate.Rect.AnchoredPosition = position;
        var label = UiLabel.Build(scene, "Label", plate.Owner, word, 38f);
        label.Rect.Stretch(6f);
        label.RaycastTarget = false;
        return plate.Owner.AddScript<Button>();
    }
}
