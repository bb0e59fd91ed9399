using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;

namespace Game.Ground;

/// <summary>
/// A checkpoint course: the checkpoints in course order, one shown at a time. On start the course
/// begins at checkpoint 0 (the scene holds the others hidden); each gate passed advances
/// <see cref="currentcheckpoint"/> and calls <see cref="updatecheckpoint"/>, which hides the
/// checkpoint passed, shows the next and plays the checkpoint sound. Passing the last one plays
/// the sound once more and leaves that checkpoint standing. The index is one for the scene, so a
/// scene holds one course; the gates find this controller on the object tagged "level".
/// </summary>
public sealed class CheckpointController : Component
{
    public const string LevelTag = "level";

    /// <summary>The checkpoints in course order.</summary>
    public GameObject?[] checkpoints = [];
    /// <summary>The index of the checkpoint to reach next.</summary>
    public static int currentcheckpoint;
    public AudioClip? checkpointsound;
    public Vector3 newpos;
    public Text? coinText;
    public int score;
    public int Target;
    public static bool targetdone;
    public int currentlevel;
    public Text? scoreText;

    protected override void Start()
    {
        targetdone = false;
        StuntCounter.a = 0;
        score = 0;
        currentcheckpoint = 0;
        checkpoints[0]!.SetActive(true);
    }

    /// <summary>Moves the course on to the checkpoint at <see cref="currentcheckpoint"/>; past the last, plays the sound once.</summary>
    public void updatecheckpoint()
    {
        int n = checkpoints.Length, c = currentcheckpoint;
        if (c < n)
        {
            checkpoints[c - 1]!.SetActive(false);
            checkpoints[c]!.SetActive(true);
            PlaySound();
        }
        else if (c == n)
        {
            Log.Debug("sucess");
            PlaySound();
        }
    }

    void PlaySound() => GetComponent<AudioSource>()!.PlayOneShot(checkpointsound);
}
