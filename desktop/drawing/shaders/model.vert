layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colorAndGlow;
layout(location = 3) in float bone;

layout(location = 4) in vec4 placeX;
layout(location = 5) in vec4 placeY;
layout(location = 6) in vec4 placeZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 effects; // flash, dissolve, unlit, first bone

uniform mat4 viewProjection;
uniform sampler2D bones;

#ifndef SHADOW_PASS
out vec3 point;
out vec4 surface; // linear colour, and how much of it shows without light
flat out vec4 facingAndAlpha;
#endif
#ifdef DISSOLVING
out vec3 restPoint;
flat out float dissolve;
#endif

const int BonesPerRow = 256;
const vec3 FlashColor = vec3(1.0, 0.93, 0.82);

void main()
{
#ifdef SKINNED
    // A bone's three texels already lead to world space.
    int index = int(effects.w + bone);
    ivec2 texel = ivec2((index & (BonesPerRow - 1)) * 3, index >> 8);
    mat3x4 place = mat3x4(
        texelFetch(bones, texel, 0), texelFetch(bones, texel + ivec2(1, 0), 0), texelFetch(bones, texel + ivec2(2, 0), 0));
#else
    mat3x4 place = mat3x4(placeX, placeY, placeZ);
#endif
    vec3 world = vec4(position, 1.0) * place;
    gl_Position = viewProjection * vec4(world, 1.0);

#ifndef SHADOW_PASS
    point = world;
    surface = vec4(toLinear(mix(colorAndGlow.rgb * tint.rgb, FlashColor, effects.x)), max(colorAndGlow.a, max(effects.z, effects.x)));

    // Normals take the inverse of a stretch; without shear that is a division by each axis's squared length.
    vec3 stretch = place[0].xyz * place[0].xyz + place[1].xyz * place[1].xyz + place[2].xyz * place[2].xyz;
    facingAndAlpha = vec4(normalize(vec4(normal / max(stretch, 1e-12), 0.0) * place), tint.a);
#endif
#ifdef DISSOLVING
    restPoint = position;
    dissolve = effects.y;
#endif
}
