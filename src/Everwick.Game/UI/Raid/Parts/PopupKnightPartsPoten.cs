/*
 * Works directly on the potential slots of the part it is given. SetData is both the way in and
 * the refresh: after each lock or roll it redraws the slots and works out the price and the
 * button's state again. ClickSetPoten checks the slots, asks first if a high grade would be lost,
 * and leaves payment and roll to Reroll. CompletePoten then saves the record and has the stats
 * summed.
 */
namespace Everwick.Game;

/// <summary>Locks potential slots of a knight part and rolls the others again, at a price that grows with each lock.</summary>
public sealed class PopupKnightPartsPoten : Popup
{
    /// <summary>
    /// Unlocked slots above this grade ask for a confirmation: grade 5 does, grade 4 doesn't.
    /// </summary>
    const int BestUnguardedGrade = 4;

    Label titleText = null!;
    readonly KnightPartsPotenList potenList = new();
    CostItem costItem = null!;
    ButtonUtil setButton = null!;
    KnightPartsList.Data data = null!;
    CostItem.Data price = CostItem.Data.Cost(Chart.CostType.KnightPartsPotenMTL, 0);

    static DataManager Hub => DataManager.Instance;

    bool HasUnlocked => Array.Exists(data.potenDatas, slot => !slot.isLock);

    public override void Init()
    {
        base.Init();
        potenList.SetEvent(ClickListItem);
        setButton.completeCallback = CompletePoten;
    }

    public void SetData(KnightPartsList.Data part)
    {
        data = part;
        titleText.Text = TextManager.Format("KnightEquip/Effect/Poten/Set/Title", TextManager.Get(part.Row.KnightParts_Desc));
        costItem.Set(Chart.CostType.KnightPartsPotenMTL);
        potenList.UpdateList(part.potenDatas);
        var locked = part.potenDatas.Count(slot => slot.isLock);
        // The price is looked up by the number of locked slots: two locks read the constant whose
        // name ends in "_2". Each count that can be reached needs its own constant.
        price = CostItem.Data.Cost(Chart.CostType.KnightPartsPotenMTL,
            Hub.GetConstValue($"KnightParts_Possesion_Gacha_Price_Value_{locked.ToInvariant()}"));
        setButton.SetCost(price);
        setButton.SetEnable(Hub.HasCost(price) && HasUnlocked);
    }

    public void ClickListItem(KnightPartsPotenList.Data slot)
    {
        // The slot belongs to the part's potenDatas, so the flip is already in data when the
        // record is updated and the price is counted again.
        slot.isLock = !slot.isLock;
        Hub.KnightPartsRecord.UpdatePotential(data);
        SetData(data);
    }

    public void ClickSetPoten()
    {
        // The button only looks disabled; a press with every slot kept would charge for nothing.
        if (!HasUnlocked)
        {
            PopupManager.Instance.Toast("Popup/KnightParts/Poten/AllLocked");
            return;
        }

        if (Array.Exists(data.potenDatas, slot => !slot.isLock && slot.grade > BestUnguardedGrade))
            PopupManager.Instance.Confirm("", TextManager.Get("Popup/Job_Possesion/OptionChange/Desc/Grade_Check"), () =>
            {
                // The roll comes from the dialog's answer and not from a press of the button, so
                // its completion is called here. The direct roll below leaves that to setButton's
                // completeCallback.
                Reroll();
                CompletePoten();
            });
        else
            Reroll();
    }

    public void CompletePoten()
    {
        Hub.KnightPartsRecord.SaveData();
        Hub.CompleteLevelup();
    }

    public void ClickRate() =>
        PopupManager.Instance.Open<PopupKnightPartsPotenRate>(popup => popup.SetType(data.Row.Parts_Type));

    public override void Close()
    {
        base.Close();
        // Lets the raid popup underneath show the new potentials.
        PopupManager.Instance.UpdatePopup<PopupRaid>();
    }

    protected override Widget Layout() =>
        Kit.Dialog(out titleText, Close,
            Kit.Row(Kit.Caption("KnightEquip/Effect/Poten/Desc").Wrapped().Left(),
                Kit.IconButton("question", ClickRate).Named("button_rate")),
            Kit.Well(potenList.Named("poten_list")).Padded(16),
            Kit.Till(out costItem,
                Kit.PriceButton(out setButton, "KnightEquip/Effect/Poten/Btn/Set", ClickSetPoten, Theme.Magic)
                    .Named("button_set")));

    void Reroll()
    {
        // The price is taken first, and if that fails nothing is rolled.
        if (!Hub.UseCost(price))
            return;

        Hub.KnightPartsRecord.SetPotential(data);
        // The payment changed the balance, so the button has to be judged again along with the new
        // slots.
        SetData(data);
    }
}
