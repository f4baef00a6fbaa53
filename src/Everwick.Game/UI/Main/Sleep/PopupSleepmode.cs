/*
 * Shows a screen over the running battle and closes it once a drag goes far enough. Init sets
 * watchers on the clock and the buff count, while Open goes through UpdatePopup, which reads the
 * device and fills in the rest. OnStep then refreshes the device icons about once a second and
 * turns pointer movement into a share of the unlock distance. The device snapshot has to be stored
 * before UpdateNetwork or UpdateBattery runs, because both draw from it.
 */
namespace Everwick.Game;

/// <summary>
/// Covers the fight to save power while it goes on: the clock, the stage, the buffs. A long drag unlocks it.
/// </summary>
public sealed partial class PopupSleepmode : Popup
{
    public float unlockDragScale = 300;
    public float unlockScale = 10;

    DeviceState device;
    bool isTouch;
    Vector2 startPosition;
    float sinceDeviceRead;

    /// <summary>How far the current drag has come, from 0 to 1 and beyond.</summary>
    public float DragShare { get; private set; }

    public override void Init()
    {
        base.Init();
        this.Watch(() => ACManager.Instance.dateTime.ToTime(), time => timeText.Text = time);
        // The watched value is a count, so a buff going from 30 to 29 leaves it alone, while one
        // going from 1 to 0 changes it and rebuilds the list.
        this.Watch(() => DataManager.Instance.GetRewardBuffList().Count(static buff => buff.remainTime != 0), _ => UpdateBuffs());
    }

    public override void Open()
    {
        base.Open();
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        device = DeviceState.Read();
        UpdateNetwork();
        UpdateBattery();
        var now = ACManager.Instance.dateTime;
        (dateText.Text, timeText.Text) = (now.ToDate(), now.ToTime());
        var battle = BattleManager.Instance;
        // The tables number the road straight through; the HUD names a stage by its place in its chapter, and so does
        // this line, beside the road's own number.
        var (chapter, stage) = (battle.currentChapter, battle.currentStage);
        var inChapter = battle.type == BattleManager.Type.Normal
            ? DataManager.Instance.GetStageInChapter(chapter, stage)
            : stage;
        stageText.Text = TextManager.Format("SaveMode/Desc/Advance_Stage", chapter, stage, inChapter);
        autoText.Text = TextManager.Get(GameManager.Instance.isAuto
            ? "SaveMode/Desc/Automatic_Battle"
            : "SaveMode /Desc/Non_Automatic_Battle");
        // Closing by drag leaves the screen faded and enlarged, so a fresh opening has to undo
        // that here.
        SetFade(0);
        UpdateBuffs();
    }

    public void UpdateNetwork()
    {
        wifiIcon.Active = device.Reach == DeviceState.Network.ViaLocalAreaNetwork;
        mobileIcon.Active = device.Reach == DeviceState.Network.ViaCarrierDataNetwork;
    }

    public void UpdateBattery()
    {
        var isCharging = device.Supply == DeviceState.Power.Charging;
        (chargingIcon.Active, batteryText.Active) = (isCharging, !isCharging);
        batteryText.Text = DeviceState.Percent(device.BatteryLevel);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if ((sinceDeviceRead += Time.Delta) >= 1)
            ReadDevice();

        if (!(Input.PointerCount > 0))
        {
            if (isTouch)
                (isTouch, _) = (false, SetFade(0));
            return;
        }

        // The first step of a press only records where it began; the fade starts from the next
        // step.
        if (!isTouch)
        {
            (isTouch, startPosition) = (true, Input.PointerPosition);
            return;
        }

        // With a scale of 300, a drag of 150 gives 0.5: half faded and 6 times the size. Only a
        // distance above 300 closes.
        if (SetFade(Vector2.Distance(startPosition, Input.PointerPosition) / unlockDragScale) > 1)
        {
            Log.Debug("Close");
            isTouch = false;
            Close();
        }
    }

    void ReadDevice()
    {
        sinceDeviceRead = 0;
        var read = DeviceState.Read();
        // Both comparisons need the old snapshot, so they come before it is replaced. The second
        // copies the new Reach into the old one, so only a difference in the other fields counts.
        var (wasReach, wasPower) = (device.Reach != read.Reach, device with { Reach = read.Reach } != read);
        device = read;
        if (wasReach)
            UpdateNetwork();
        if (wasPower)
            UpdateBattery();
    }

    float SetFade(float share)
    {
        DragShare = share;
        (screen.Alpha, screen.Scale) = (1 - share, new Vector2(1 + (share * unlockScale)));
        return share;
    }

    void UpdateBuffs() => buffList.UpdateList(DataManager.Instance.GetRewardBuffList());
}
