using System.Collections;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Services;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The in-game card of the rate prompt: "Enjoying TimberTrail?" with five stars to press, "Later" and "Never".
/// A rating is thanked and kept; while the thanks show, "Later" and "Never" are gone, since there is nothing left to
/// put off. The card is the prompt's presenter while the level's UI lives.
/// </summary>
public sealed class RateCard : UiScreen, IRatePromptPresenter
{
    public const string Question = "Enjoying TimberTrail?";
    public const string Thanks = "Thank you!";
    public const float ThanksSeconds = 1.2f;

    public SceneObject? card;
    public Animator? boardAnim;
    public Text? caption;
    public Image[] stars = Array.Empty<Image>();
    public SceneObject? later, never;
    public Sprite? litStar, unlitStar;
    public Color32 litColour = Color32.White;
    public Color32 unlitColour = Color32.White;

    private readonly WaitForRealSeconds thanksWait = new(ThanksSeconds);
    private RatePrompt? prompt;

    /// <summary>
    /// Stays true during the thanks as well, so PanelKeys holds back the other panels' keys until
    /// the card is gone.
    /// </summary>
    public bool IsShowing => card != null && card.ActiveSelf;

    /// <summary>The card lies over the panels and has the keys from the moment it is up.</summary>
    public override bool TakesKeys => IsShowing;

    protected override PanelShow MakePanel() => new(card ?? Owner, boardAnim?.Owner, null);

    protected override void Created()
    {
        RatePrompt.Presenter = this;
        Panel.Conceal();
    }

    protected override void Destroyed()
    {
        // Another card may have registered since, and its registration must survive this one's
        // end.
        if (RatePrompt.Presenter == this) RatePrompt.Presenter = null;
    }

    public void Present(RatePrompt asking)
    {
        prompt = asking;
        if (caption != null) caption.Value = Question;
        Light(0);
        later?.SetActive(true);
        never?.SetActive(true);
        Panel.Open();
        Panel.Show("show");
    }

    public void Rate(int count)
    {
        if (prompt == null || !IsShowing) return;
        prompt.Rate(count);
        prompt = null;
        Light(count);
        later?.SetActive(false);
        never?.SetActive(false);
        if (caption != null) caption.Value = Thanks;
        StartRoutine(CloseAfterThanks());
    }

    /// <summary>
    /// Closes without telling the prompt anything, unlike Never.
    /// </summary>
    public void Later() => Close();

    public void Never()
    {
        prompt?.Never();
        Close();
    }

    private IEnumerator CloseAfterThanks()
    {
        yield return thanksWait;
        Close();
    }

    private void Close()
    {
        prompt = null;
        Panel.Close();
    }

    private void Light(int count)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            // A count of 3 lights indexes 0 to 2; 0 lights none.
            bool lit = i < count;
            stars[i].Sprite = lit ? litStar : unlitStar;
            stars[i].Color = lit ? litColour : unlitColour;
        }
    }
}
