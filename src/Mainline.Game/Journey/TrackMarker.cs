namespace Mainline.Game.Journey;

/// <summary>One marker name's meaning: what the train's entry does, and the marker's other roles.</summary>
public readonly record struct TrackMarker(Action<TrainDetectingScript>? OnTrainEnter, MarkerRole Role)
{
    public static readonly TrackMarker None = new(null, MarkerRole.None);

    public bool Is(MarkerRole role) => (Role & role) != 0;
}
