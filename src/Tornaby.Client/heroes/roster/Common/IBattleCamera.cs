namespace Tornaby.Client.Heroes.Roster;

/// <summary>The battle camera as heroes' animation events move it; the arena sets the one it runs.</summary>
public interface IBattleCamera
{
    /// <summary>Shakes by a preset; a forced shake plays even while another one runs.</summary>
    void Shake(int preset, bool force);

    /// <summary>Zooms out and back in, holding for <paramref name="hold"/> seconds.</summary>
    void ZoomOutIn(float hold);
}
