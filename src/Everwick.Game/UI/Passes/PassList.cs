namespace Everwick.Game;

/// <summary>The steps of a pass, with or without the advert's track.</summary>
public sealed partial class PassList(bool hasAdvert) : CustomList<PassList.Data>(() => new PassListItem(hasAdvert));
