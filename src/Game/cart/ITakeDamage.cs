namespace Tarvelin;

/// <summary>Something a weapon, projectile, explosion or spike wall can hurt; receivers use the magnitude.</summary>
public interface ITakeDamage
{
    void TakeDamage(float damage);
}
