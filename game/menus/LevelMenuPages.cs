/*
 * Every page change goes through ShowPage, which clamps the index, then sets the buttons, arrows
 * and label from it; Awake opens the first page.
 */
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Menus;

/// <summary>Shows the level menu's buttons a page at a time when there are more than fit the screen.</summary>
public sealed class LevelMenuPages : Behaviour
{
    public Transform? Buttons;
    public int PageSize = 30;
    public Button? Btn_Previous;
    public Button? Btn_Next;
    public Text? txt_Page;

    public int Page { get; private set; }

    /// <summary>
    /// Rounds up: 31 buttons at 30 a page give (31 + 29) / 30 = 2. Never below 1, or Math.Clamp in
    /// ShowPage would throw.
    /// </summary>
    public int PageCount => Buttons is null || PageSize <= 0 ? 1 : Math.Max(1, (Buttons.ChildCount + PageSize - 1) / PageSize);

    protected override void Awake() => ShowPage(0);

    public void Btn_NextPage() => ShowPage(Page + 1);

    public void Btn_PreviousPage() => ShowPage(Page - 1);

    private void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        // Integer division gives a child's page: at 30 a page, child 29 is on page 0, child 30 on
        // page 1.
        if (Buttons is not null)
            for (var i = 0; i < Buttons.ChildCount; i++)
                Buttons.GetChild(i).SceneObject.SetActive(i / PageSize == Page);
        if (Btn_Previous is not null) Btn_Previous.Interactable = Page > 0;
        if (Btn_Next is not null) Btn_Next.Interactable = Page < PageCount - 1;
        if (txt_Page is not null) txt_Page.Content = (Page + 1) + " / " + PageCount;
    }
}
