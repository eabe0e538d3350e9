using Wingshot.Engine.Animation;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Physics;
using Wingshot.Game.Content.Effects;
using Wingshot.Game.Data;
using Wingshot.Game.Hud;
using Wingshot.Game.Services;

namespace Wingshot.Game.Round;

/// <summary>
/// Takes the gun's damage, reacts to hits, dies, pays its coins and does the hunt's kill
/// accounting: wave turn-over, the wave label and bars, and the level's completion. A dead bird
/// is thrown, tumbles, falls, splashes in water and is removed five seconds after its death, to be
/// kept for a later spawn.
/// </summary>
public sealed class BirdHealth : Behaviour
{
    public const string WaterTag = "Water";

    /// <summary>Seconds from death to removal.</summary>
    public const float RemovalDelay = 5f;

    private BirdsGenerator birdsGenerator = null!;
    private Rigidbody rb = null!;
    private BirdController myCtrl = null!;
    private bool died;
    private bool dropped;
    private int levelIndex;

    /// <summary>The bird type: full health and coins.</summary>
    internal BirdData data { get; set; } = null!;

    /// <summary>The bird's own health bar.</summary>
    internal BarHandler myBar { get; set; } = null!;

    /// <summary>Receives the "Hit" and "Die" triggers.</summary>
    internal Animator anim { get; set; } = null!;

    /// <summary>The splash made where the falling bird meets water.</summary>
    internal EffectPool waterSplashes { get; set; } = null!;

    /// <summary>Health left; may fall below 0.</summary>
    public float health { get; set; }

    /// <summary>The floating points text; the gun sets it before every hit.</summary>
    public PointsDisplayHandler? scorePoint { get; set; }

    /// <summary>The level bar, taken from the spawner at start.</summary>
    public BarHandler levelBar { get; set; } = null!;

    /// <summary>Whether the bird has died; cleared when the bird is put away for reuse.</summary>
    public bool IsDead => died;

    protected override void Start()
    {
        if (SceneManager.GetActiveScene().buildIndex == Content.BuildIndex.Menu)
        {
            myBar.UpdateBar((int)data.health, 0);
        }

        health = data.health;
        birdsGenerator = FindObjectOfType<BirdsGenerator>()!;
        levelBar = birdsGenerator.lvlBar;
        levelIndex = Mathf.Clamp(LevelsHandler.For(world)!.Level - 1, 0, birdsGenerator.lvlData.Count - 1);
        rb = GetComponent<Rigidbody>()!;
        myCtrl = GetComponent<BirdController>()!;
        rb.isKinematic = true;
    }

    /// <summary>Takes one pellet's damage.</summary>
    public void healthController(float damage)
    {
        if (died)
        {
            // A later pellet of the killing shot: drop the body at the end of this frame instead of letting it fall.
            dropped = true;
        }

        health -= damage;
        myBar.UpdateBar((int)data.health, (int)health);
        myCtrl.birdRotationDirection = -myCtrl.birdRotationDirection;
        myCtrl.speedMultiplayer = 2f;
        myCtrl.defualtSpeed = -myCtrl.defualtSpeed;
        if (health > 0f || died)
        {
            anim.SetTrigger("Hit");
            return;
        }

        Die();
        CountKill();
    }

    private void Die()
    {
        var g = birdsGenerator;
        var rec = g.lvlData[levelIndex];
        var context = GameContext.For(world);

        g.currentBirdsCount--;
        g.killedBirdsCount++;
        g.statistics?.CountKill(data.scoreValue);
        context.Write(PrefKeys.KilledBirds, context.Read(PrefKeys.KilledBirds) + 1);
        GamecenterManager.For(world)?.PostScoreOnLeaderboard(context.Read(PrefKeys.KilledBirds));
        if (g.killedBirdsCount >= rec.targetBirdsCount)
        {
            g.ShowWinUI();
        }

        died = true;

        // The bar's canvas goes with the life it showed.
        myBar.transform.parent?.gameObject.SetActive(false);
        rb.isKinematic = false;
        anim.SetTrigger("Die");
        rb.AddForce((Rotation.Up * 65f) + (transform.right * -25f));
        rb.AddTorque(transform.right * 150f);
        ScoreHandler.For(world)!.AddScore(data.scoreValue);
        g.collectedScore += data.scoreValue;
        scorePoint?.DisplayPoints(data.scoreValue);
    }

    /// <summary>Whether a later pellet of the killing shot asked for the body to go without its fall.</summary>
    internal bool Dropped => dropped;

    /// <summary>Makes a put-away bird alive again before it is handed out; its Start then fills its health.</summary>
    internal void Revive()
    {
        died = false;
        dropped = false;
    }

    /// <summary>Takes the dead bird off the hunt; the spawner keeps it to fly again.</summary>
    internal void Remove() => birdsGenerator.Remove(gameObject);

    private void CountKill()
    {
        var g = birdsGenerator;
        var rec = g.lvlData[levelIndex];

        g.localKilledBirdsCount++;

        // The first wave turns over at the wave size, every later one a kill later, and the kill
        // that turns it over counts as the next wave's first: 5, 6, 4 kills for 5 × 3.
        var threshold = g.waveCount == 1 ? rec.birdsCountPerWave : rec.birdsCountPerWave + 1;
        if (g.localKilledBirdsCount == threshold)
        {
            g.localKilledBirdsCount -= rec.birdsCountPerWave;
            g.waveCount = Mathf.Clamp(g.waveCount + 1, 0, rec.wavesCount);
        }

        g.ShowWave();
        levelBar.UpdateBar(rec.birdsCountPerWave, g.localKilledBirdsCount);
        UIBarHandler.For(world)!.UpdateValue(g.localKilledBirdsCount, rec.birdsCountPerWave);

        if (g.killedBirdsCount == rec.targetBirdsCount)
        {
            g.killedBirdsCount = 0;
            g.localKilledBirdsCount = 0;
            var next = LevelsHandler.For(world)!.CompleteLevel(levelIndex + 1, g.lvlData.Count);
            if (next == g.lvlData.Count)
            {
                Log.Line("Last Level");
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var contact = collision.GetContact(0);
        if (collision.gameObject.CompareTag(WaterTag))
        {
            var own = GetComponent<Collider>();
            if (own is not null)
            {
                own.enabled = false;
            }

            waterSplashes.Spawn(world, contact.point, Rotation.Euler(270f, 0f, 0f));
        }
    }
}
