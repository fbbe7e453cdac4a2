// A destructible block: every weapon blow takes strength off it and greys it, with a hit sound that fades as
// the block weakens; the seventeenth blow breaks it. Bodies bump into it harmlessly.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class BlockDes : Component, IArenaHazard
{
    /// Remaining strength, 1 when whole.
    public float Hp = 1;
    /// Tinted by strength.
    public SpriteRenderer? AppBlock;
    public AudioSource? source;
    public AudioClip? CoupArme1, CoupArme2, CoupArme3;
    /// The block plays hit sounds.
    public bool Block;

    /// Strength one weapon blow takes.
    public const float BlowDamage = 0.06f;

    /// Weapon blows taken.
    public int Fired { get; private set; }

    protected override void Awake()
    {
        Hp = 1;
        if (Block) TakeSharedSource();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag(Tags.Weapon)) return;
        Fired++;
        Hp -= BlowDamage;
        if (Hp <= 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (AppBlock != null) AppBlock.color = new Color(Hp, Hp, Hp, 1);
        if (!Block) return;
        TakeSharedSource();
        var clip = Random.Range(0, 3) switch { 0 => CoupArme1, 1 => CoupArme2, _ => CoupArme3 };
        if (clip != null) source?.PlayOneShot(clip, Hp);
    }

    // A block that comes back is whole.
    protected override void OnDisable()
    {
        Hp = 1;
        if (AppBlock != null) AppBlock.color = Color.white;
    }

    void TakeSharedSource()
    {
        if (source is null) source = Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
    }
}
