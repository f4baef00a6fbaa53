namespace Everwick.Game;

// The places of the adverts that the shop, the mailbox and the reward buffs show, as advert missions count them.
public sealed partial class MissionManager
{
    const int RewardBuffAdvert = 1;
    const int MailAdvert = 2;
    const int ShopAdvert = 10;
}
