namespace TimberTrail.Platform.Services;

/// <summary>What puts the rate prompt in front of the player; the game's own card, since a desktop has no store to open.</summary>
public interface IRatePromptPresenter
{
    void Present(RatePrompt prompt);
}
