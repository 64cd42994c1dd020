/*
 * Holds the widgets of one player's panel and changes them only when a method here is called, as
 * it has no frame callback. Hearts have two separate switches: the entity's active flag follows
 * the number of lives, while the image's Enabled flag goes off once coins or a team's paint share
 * need the room. A later change of lives therefore leaves the hearts of a scoring mode out of
 * sight. The crown is worked out from all players, not just this panel's.
 */
namespace Vobli;

/// <summary>One player's panel: face and special bomb, with hearts, coins or a paint share by the mode.</summary>
public sealed class PlayerHUD : Component
{
    public Image faceSprite = null!;
    public Animator faceAnimator = null!;
    public List<Image> heartsImgs = [];
    public Image bombEquippedSprite = null!;
    public Image crownImg = null!;
    public Image coinImg = null!;
    public Label coin_txt = null!;
    public Image teamIndicatorImg = null!;
    public Label playerTileCounter_txt = null!;

    private const float SecondsBetweenHearts = 0.2f;
    private const int PlaceOfAddedHeart = 3;

    /// <summary>
    /// No share from 0 up equals -1, so the first call of SetPaintShare writes its text.
    /// </summary>
    private int paintShareShown = -1;

    private static HudManager Hud => HudManager.instance;

    public void SetFace(int id) => faceSprite.Sprite = Hud.faces[id];

    public void SetDeadFace(int id) => faceSprite.Sprite = Hud.deadFaces[id];

    public void SetFaceAnimation(string name) => faceAnimator.Play(name, 0);

    public void SetBombEquipped(Sprite sprite) => bombEquippedSprite.Sprite = sprite;

    public void SetAlpha(float alpha) => Transform.Alpha = alpha;

    public void SetHearts(Sprite heartSprite)
    {
        // Tops the row up to the configured lives, each new heart going to the next free place. A
        // second call finds the row full and only swaps the sprites.
        while (heartsImgs.Count < GameConfig.instance.VOBLI_LIVES)
        {
            AddHeartAt(heartsImgs.Count);
        }

        heartsImgs.ForEach(heart => heart.Sprite = heartSprite);
    }

    public void SetHeartsAmount(int amount)
    {
        for (int i = 0; i < heartsImgs.Count; i++)
        {
            heartsImgs[i].Entity.SetActive(i < amount);
        }
    }

    public void StartHeartsWithDelay(int amount) => StartRoutine(SetHeartsAmountWithDelay(amount));

    /// <summary>Makes hidden hearts in the fourth place, for the life that a hidden feather gives.</summary>
    public void AddHearts(int amountToAdd)
    {
        for (int i = 0; i < amountToAdd; i++)
        {
            AddHeartAt(PlaceOfAddedHeart).Entity.SetActive(false);
        }
    }

    public void ShowCoins()
    {
        MakeRoomForScore();
        coinImg.Entity.Parent!.SetActive(true);
    }

    public void SetCoinsInHud(int coinsAmount)
    {
        // The text shows the argument, but the crown is judged by the players' own coinsCollected,
        // which must be up to date before this call.
        coin_txt.Text = $"{coinsAmount}";
        RefreshCrown();
    }

    /// <summary>The crown goes to whoever has more coins than everybody else.</summary>
    public void RefreshCrown()
    {
        List<LiveThing> actors = GameManager.instance.players;
        // Coins of 5, 5 and 2 give a leader with 5 but a count of two, so the crown is hidden. It
        // is hidden too if the list is empty or nobody has a coin.
        if (actors.MaxBy(actor => actor.coinsCollected) is { coinsCollected: > 0 } leader
            && actors.Count(actor => actor.coinsCollected == leader.coinsCollected) == 1)
        {
            Hud.SetCrownForPlayer(leader.playerId);
        }
        else
        {
            Hud.SetCrownVisibleForAll(false);
        }
    }

    public void ShowTeam(int team)
    {
        MakeRoomForScore();
        teamIndicatorImg.Entity.SetActive(true);
        teamIndicatorImg.Sprite = HudManager.TeamMarker(team);
        playerTileCounter_txt.Colour = Hud.teamColors[team];
    }

    public void SetPaintShare(int percent)
    {
        if (percent != paintShareShown)
        {
            paintShareShown = percent;
            playerTileCounter_txt.Text = $"{percent}%";
        }
    }

    private IEnumerator<Wait> SetHeartsAmountWithDelay(int amount)
    {
        for (int i = 0; i < heartsImgs.Count; i++)
        {
            Entity heart = heartsImgs[i].Entity;
            // Has to be read before SetActive, which would make both sides equal. Only a heart
            // that really changes costs a pause.
            bool changes = heart.ActiveSelf != (i < amount);
            heart.SetActive(i < amount);
            SoundManager.Play(s => s.SFX_ADD_HEART);
            if (changes)
            {
                yield return Wait.Seconds(SecondsBetweenHearts);
            }
        }
    }

    /// <summary>Where one hit knocks a duck out and it always comes back, the score takes the place of the hearts.</summary>
    private void MakeRoomForScore() => heartsImgs.ForEach(heart => heart.Enabled = false);

    /// <summary>
    /// Extends the line from the first heart to the second, so the list must already hold two. With
    /// those at x 10 and 30, place 3 lands at 10 + 20 * 3 = 70.
    /// </summary>
    private Image AddHeartAt(int place)
    {
        (Transform first, Transform second) = (heartsImgs[0].Transform, heartsImgs[1].Transform);
        Image heart = Entity.Instantiate("HUD/Heart", first.Parent).Require<Image>();
        heart.Transform.Position = first.Position + ((second.Position - first.Position) * place);
        heart.Sprite = heartsImgs[0].Sprite;
        // Keeps a heart that is added after the score took over as invisible as the rest.
        heart.Enabled = heartsImgs[0].Enabled;
        heartsImgs.Add(heart);
        return heart;
    }
}
