/*
 * Tracks a clip's samples; SoundClip.Load starts only from Unloaded or Failed.
 */
namespace Tavrin.Engine;

public enum ClipLoadState
{
    Unloaded,
    Loading,
    Loaded,
    Failed,
}
