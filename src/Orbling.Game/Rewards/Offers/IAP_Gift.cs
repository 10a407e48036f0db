namespace Orbling.Game;

/// <summary>The kinds of offer. The names are in saves.</summary>
public enum IAP_Gift { NoAds, SurpriseGift, StarterPack, SpecialOffer, Subscription }
