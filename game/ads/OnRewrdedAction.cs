namespace Brimwell.Game.Ads;

/// <summary>Told after a rewarded video's reward was granted, with the placement name the video was shown for.</summary>
public delegate void OnRewrdedAction(string customplacement);
