/*
 * Shows the outcome of a level: the complete card with its stars, the failed card with its skip
 * offer, and the chest that pays coins. ShowLevelComplete turns its card on and hands the timed
 * part to the ShowStarAnim routine, while ShowLevelFailed fills its card in one go and is reached
 * from CheckeGameState. Both ask Context what kind of level is being played, and take star totals
 * from UIController. While either card is active, Update returns early, so no drawing happens
 * behind it.
 */
using System.Collections;
using System.Numerics;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Level;

public sealed partial class GameManager
{
    public const int ChestCoins = 100;

    public Text? txt_totalCoins;
    public SceneObject? ChestRewardsScreen;
    public Animator? anim_chest;
    public Text? txt_totalcoinsChestscreen;
    public SceneObject? btn_FreeGifts;
    public SceneObject? button_OpenChest;
    public SceneObject? button_CloseChest;
    public ParticleEffect? ps_coinOnchest;
    public SceneObject? LevCompleteScreen;
    /// <summary>
    /// Slot 0 is the first star earned. ShowStarAnim indexes this array and the particle array by
    /// the same number, up to 2, so both need a slot for each star that can be awarded; an empty
    /// slot is skipped.
    /// </summary>
    public SceneObject?[] LevelCompleteStar = new SceneObject?[3];
    public ParticleEffect?[] PS_LevelCompleteStar = new ParticleEffect?[3];
    public SceneObject? BtnNextLevelComplete;
    public Text? txt_levelCompleteMessage;
    /// <summary>The card's message warns in one colour (stars missing) and closes the game in a calmer one.</summary>
    public Color MissingStarsColour = new(0.89f, 0.27f, 0.18f);
    public Color EndingColour = new(0.18f, 0.5f, 0.84f);
    public Text? Txt_TotalStars_LevelComplete;
    public Transform? ImgHeader;
    public Transform? lc_replybutton;
    public Transform? lc_bottombuttons;
    public SceneObject? LevelFailed;
    public Text? txt_LevelFailedMessage;
    public Text? txt_TotalStars_LevelFailed;
    public SceneObject? Btn_SkipLevel;

    /// <summary>Whom the level is played for: what its result cards offer and what a failure leaves behind.</summary>
    public ILevelContext? context;

    /// <summary>
    /// A context assigned beforehand wins; otherwise the first read builds a pack context from the
    /// active scene's build index and stores it in the field, so later reads get the same object.
    /// </summary>
    private ILevelContext Context => context ??= new PackLevelContext(Runtime.Of(this).Scenes, Runtime.Of(this).Scenes.ActiveScene.BuildIndex);

    public void UpdateTotalCoins()
    {
        var coins = UIController.TotalCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The main counter is written only while a UIController instance exists; the chest
        // screen's label below does not depend on one.
        if (UIController.Instance is not null && txt_totalCoins is not null) txt_totalCoins.Content = coins;
        if (txt_totalcoinsChestscreen is not null) txt_totalcoinsChestscreen.Content = coins;
    }

    public void ShowLevelComplete(int star)
    {
        LevCompleteScreen?.SetActive(true);
        // The gift button needs both a pack level and an available video ad, and is switched off
        // here if either is lacking.
        btn_FreeGifts?.SetActive(Context.IsPackLevel && UIController.isvideoAdAvailable());
        StartRoutine(ShowStarAnim(star));
        SoundController.Instance?.Play_LevelComplete();
    }

    /// <summary>The stars one after another, then the header, the next-level decision and the buttons.</summary>
    public IEnumerator ShowStarAnim(int star)
    {
        var lastplayedlevel = SavedProgress.GetInt(ProgressKeys.LastPlayedLevel, 0);
        UIController.Instance?.SynkLevelPackProperty();
        SetText(Txt_TotalStars_LevelComplete, StarTotalsText());
        // Shrunk to nothing before the first wait, so that the scale tweens further down can make
        // them grow in one by one.
        foreach (var t in new[] { ImgHeader, BtnNextLevelComplete?.Transform, lc_replybutton, lc_bottombuttons })
            if (t is not null) t.LocalScale = Vector3.Zero;

        for (var i = 0; i < 3; i++)
        {
            // With star = 2, indexes 0 and 1 play and the header follows after 0.4 seconds.
            // Skipped stars cost no wait, so star = 0 goes straight to the header.
            if (i >= star) continue;
            var starObject = LevelCompleteStar[i];
            if (starObject is not null)
            {
                // A star lands from twice its size, unless the player asked for less motion.
                starObject.Transform.LocalScale = new Vector3(ReducedMotion.IsOnIn(Runtime.Of(this)) ? 1f : 2f);
                starObject.SetActive(true);
                // With reduced motion the star already stands at size 1, so this tween has no
                // visible change to make.
                Tween.ScaleTo(starObject, 1f, 0.3f);
            }
            PS_LevelCompleteStar[i]?.Play();
            yield return Wait.ForSeconds(0.2f);
        }

        if (ImgHeader is not null) Tween.ScaleTo(ImgHeader.SceneObject, 1f, 0.2f);
        yield return Wait.ForSeconds(0.1f);

        // Used only by the third branch below. The order of the branches matters: a level outside
        // the packs and the last level must be dealt with before missing stars can hold back the
        // button.
        var missing = PackRule.StarsMissingForNext(lastplayedlevel, UIController.TotalCollectedStars);
        if (!Context.IsPackLevel)
        {
            // No pack to open and no next level: the card leads back to where the level was played from.
            SetText(txt_levelCompleteMessage, "");
            ShowNextButton(Context.OnwardLabel);
        }
        else if (IsLastLevel())
        {
            // No pack follows the last level, so the pack rule has nothing to ask for: the card closes the game.
            SetText(txt_levelCompleteMessage, EndingMessage(UIController.TotalCollectedStars, UIController.TotalLevelsStars));
            if (txt_levelCompleteMessage is not null) txt_levelCompleteMessage.Color = EndingColour;
            ShowNextButton(LastLevelButtonLabel);
        }
        else if (missing > 0)
        {
            SetText(txt_levelCompleteMessage, "Collecte " + missing + " Stars More \n to play Next Level!");
            if (txt_levelCompleteMessage is not null) txt_levelCompleteMessage.Color = MissingStarsColour;
            // The button stays out of reach as well as at zero scale; the replay and bottom
            // buttons still appear below.
            BtnNextLevelComplete?.SetActive(false);
        }
        else
        {
            SetText(txt_levelCompleteMessage, "");
            ShowNextButton(NextLevelButtonLabel);
        }
        yield return Wait.ForSeconds(0.1f);

        if (lc_replybutton is not null) Tween.ScaleTo(lc_replybutton.SceneObject, 1f, 0.2f);
        yield return Wait.ForSeconds(0.1f);
        if (lc_bottombuttons is not null) Tween.ScaleTo(lc_bottombuttons.SceneObject, 1f, 0.2f);
    }

    public const string NextLevelButtonLabel = "Next Level";
    public const string LastLevelButtonLabel = "Level Packs";

    /// <summary>What the last level's card says: the game is done, and how many stars are still out there.</summary>
    public static string EndingMessage(int collectedStars, int totalStars) =>
        collectedStars >= totalStars
            ? "Every glass is full, every star is yours.\nThank you for playing!"
            : "You have filled the last glass!\n" + (totalStars - collectedStars) + " stars still wait in the packs.";

    private bool IsLastLevel()
    {
        var scenes = Runtime.Of(this).Scenes;
        // The level is the last when the scene one build index further on is not a level.
        return !ButtonManager.IsLevel(scenes, scenes.ActiveScene.BuildIndex + 1);
    }

    private void ShowNextButton(string label)
    {
        if (BtnNextLevelComplete is null) return;
        // The label is looked up on the first child only; without a Text there, the button is
        // still shown and keeps its present wording.
        if (BtnNextLevelComplete.Transform.ChildCount > 0 && BtnNextLevelComplete.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } text)
            text.Content = label;
        BtnNextLevelComplete.SetActive(true);
        Tween.ScaleTo(BtnNextLevelComplete, 1f, 0.2f);
    }

    public void ShowLevelFailed(string msg)
    {
        SoundController.Instance?.Play_LevelFailed();
        Context.RecordFailure();
        UIController.Instance?.SynkLevelPackProperty();
        SetText(txt_TotalStars_LevelFailed, StarTotalsText());

        LevelFailed?.SetActive(true);
        SetText(txt_LevelFailedMessage, msg);

        if (Btn_SkipLevel is null) return;
        // Only a pack level has a number to check stars and progress against, so any other context
        // hides the skip button and ends here.
        if (Context is not PackLevelContext { Number: var n })
        {
            Btn_SkipLevel.SetActive(false);
            return;
        }
        // Skipping is offered when three things hold together: the stars collected open the next
        // level, this level is not saved as cleared (1), and a video ad is available. Any one
        // failing hides the button.
        var show = PackRule.IsNextOpen(n, UIController.TotalCollectedStars);
        if (SavedProgress.GetInt(ProgressKeys.LevelCleared(n), 0) == 1) show = false;
        if (!UIController.isvideoAdAvailable()) show = false;
        Btn_SkipLevel.SetActive(show);
    }

    public void ShowChestRewardsScreen()
    {
        ChestRewardsScreen?.SetActive(true);
        if (button_OpenChest is not null) Tween.ScaleTo(button_OpenChest, 1f, 0.2f);
        // The close button stays shrunk until Btn_OpenChest swaps the two sizes.
        if (button_CloseChest is not null) Tween.ScaleTo(button_CloseChest, 0f, 0.1f);
    }

    public void Btn_OpenChest()
    {
        ps_coinOnchest?.Play();
        anim_chest?.Play("Chest_Open");
        // The coins are added 0.3 seconds after the press, once the lid animation and particles
        // have started.
        Invoke(nameof(AddChestCoins), 0.3f);
        if (button_OpenChest is not null) Tween.ScaleTo(button_OpenChest, 0f, 0.2f);
        if (button_CloseChest is not null) Tween.ScaleTo(button_CloseChest, 1f, 0.2f);
        SoundController.Instance?.Play_GetRewards();
    }

    public void AddChestCoins() => UIController.TotalCoins += ChestCoins;

    public void Btn_CloseChestScreen()
    {
        SoundController.Instance?.Play_BtnSound();
        ChestRewardsScreen?.SetActive(false);
        // This only ever turns the gift button on; without an ad its state is left alone.
        if (UIController.isvideoAdAvailable()) btn_FreeGifts?.SetActive(true);
    }

    private static string StarTotalsText() => UIController.TotalCollectedStars + "/" + UIController.TotalLevelsStars;

    private static void SetText(Text? label, string value)
    {
        if (label is not null) label.Content = value;
    }
}
