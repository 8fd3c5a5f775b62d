in vec3 sight;
out vec4 pixel;

uniform vec3 zenith;
uniform vec3 horizon;
uniform vec3 toSun;
uniform vec3 sunColor;

void main()
{
    vec3 direction = normalize(sight);
    float height = max(direction.y, 0.0);
    vec3 color = mix(horizon, zenith, smoothstep(0.0, 1.0, height / (height + 0.16) * 1.16));

    float away = 1.0 - dot(direction, toSun);
    float halo = 0.55 / (1.0 + away * 45.0);
    float disc = clamp((0.0009 - away) * 9000.0, 0.0, 1.0);
    color += (1.0 - color) * sunColor * halo + sunColor * disc * 0.6;

    // The lowest band is the fog itself, so that distant ground meets the sky without a seam.
    pixel = vec4(mix(fogColor, color, min(height * 16.0, 1.0)), 1.0);
}
