namespace Vobli;

/// <summary>One card of the mode select.</summary>
public sealed class ModeSelectHandler : CarouselCard
{
    /// <summary>Dims the card while it does not have the focus.</summary>
    public Entity focus = null!;

    public Entity description_txt = null!;
    public Label title_txt = null!;
    public Label? shadow_txt;

    /// <summary>The card's mode, as an index into the screen's list.</summary>
    public int modeAssigned;

    public Animator imgAnimator = null!;

    private static ModeSelectManager Screen => ModeSelectManager.instance;

    private string ModeName => Screen.modeDataList[modeAssigned].modeName;

    public void SetFocus(bool b)
    {
        focus.SetActive(!b);
        imgAnimator.Play(b ? ModeName : ModeName + "_off");
        if (b)
        {
            description_txt.SetActive(true);
        }
    }

    public void SetData()
    {
        UpdateText();
        imgAnimator.Play(ModeName);
        imgAnimator.Speed = 0;
    }

    /// <summary>Takes the mode of the card in another slot.</summary>
    public void RefreshData(int idToSet)
    {
        modeAssigned = Screen.modeSelectHandlers[idToSet].modeAssigned;
        SetData();
    }

    private void UpdateText()
    {
        description_txt.Require<Label>().Key = $"select_screen_{ModeName}_description";
        title_txt.Key = $"select_screen_{ModeName}_mode";
        shadow_txt?.Key = title_txt.Key;
    }
}
